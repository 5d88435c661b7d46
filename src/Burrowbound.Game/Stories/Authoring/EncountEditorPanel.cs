namespace Burrowbound.Game;

/// <summary>
/// The corner of the story tools for the catch cutscene: choose a rabbit and a hunter, write their pair into the
/// encounter file with the placements of the cutscene it plays, and see the pairs the file holds.
/// </summary>
public sealed class EncountEditorPanel : Component
{
    private const string DefaultKey = "default";

    public Dropdown _rabbit = null!;
    public Dropdown _enemy = null!;
    public Label _list = null!;
    public Label _message = null!;
    public EncountSetting _setting = new();

    /// <summary>"default" first, then the rabbit skins, or the hunters, by their skeleton keys.</summary>
    public static IEnumerable<string> rabbitKeys => skeletonKeys(key => key.StartsWith("an0000_", StringComparison.Ordinal));

    public static IEnumerable<string> enemyKeys => skeletonKeys(key =>
        key is ['a', 'n', _, _, _, _, '_', '0', '0', '0', '0'] && !key.StartsWith("an0000_", StringComparison.Ordinal));

    public string chosenRabbit => _rabbit.Options.ElementAtOrDefault(_rabbit.Value) ?? DefaultKey;

    public string chosenEnemy => _enemy.Options.ElementAtOrDefault(_enemy.Value) ?? DefaultKey;

    /// <summary>Chooses the pair by key; a key that is not offered leaves that choice as it was.</summary>
    public void choose(string rabbit, string enemy)
    {
        if (_rabbit.Options.ToList().IndexOf(rabbit) is >= 0 and var r)
            _rabbit.Value = r;
        if (_enemy.Options.ToList().IndexOf(enemy) is >= 0 and var e)
            _enemy.Value = e;
    }

    /// <summary>The pair takes the placements that the shipped file gives it, and goes into the written file.</summary>
    public void onSave()
    {
        string rabbit = chosenRabbit, enemy = chosenEnemy;
        bool saved = AuthoringFolder.noting(
            () => _setting.loadEncount(rabbit, enemy, isSave: true) is { } cutscene && _setting.encountSave(cutscene), out string? reason);
        showList();
        say(saved ? $"{rabbit} と {enemy} を保存しました：{Run.Files.FullPath(_setting._encountFile)}"
            : $"{rabbit} と {enemy} を保存できませんでした：{reason ?? "演出が見つかりません"}");
    }

    public void showList()
    {
        _list.Text = _setting.allEncountobjData();
        if (_setting._encountSaveData is null && Run.Files.Exists(_setting._encountFile))
            say($"{_setting._encountFile}が読めません。ログを見てください");
    }

    protected override void OnStart()
    {
        _rabbit.SetOptions(rabbitKeys);
        _enemy.SetOptions(enemyKeys);
        // The plain rabbit and the first hunter are a pair that can be saved at once.
        choose("an0000_0000", enemyKeys.ElementAtOrDefault(1) ?? DefaultKey);
        showList();
    }

    private static IEnumerable<string> skeletonKeys(Func<string, bool> wanted) =>
        Run.Assets.Library.Entries.Where(entry => entry.Type == typeof(SkeletonData)).Select(entry => entry.Key)
            .Where(wanted).Distinct().Order(StringComparer.Ordinal).Prepend(DefaultKey);

    private void say(string message)
    {
        _message.Text = message;
        Run.Log.Info("Encount：" + message);
    }
}
