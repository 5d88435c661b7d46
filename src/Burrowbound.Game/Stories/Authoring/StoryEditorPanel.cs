namespace Burrowbound.Game;

/// <summary>The strip above a story under work: its name, and buttons to load it, try it and save it.</summary>
public sealed class StoryEditorPanel : Component
{
    public InputField _storyName = null!;
    public Label _message = null!;
    public StoryEditorCanvas _editor = null!;
    public SceneObject _holder = null!;

    private string _builtName = "";

    public void onLoad() => StartRoutine(build(play: false));

    public void onTry() => StartRoutine(build(play: true));

    public void onSave()
    {
        string name = _storyName.Text.Trim();
        if (refuses(name))
            return;
        bool saved = AuthoringFolder.noting(() => _editor.saveStoryButton(name), out string? reason);
        say(saved ? $"保存しました：{Run.Files.FullPath(AuthoringFolder.pathOf(name))}" : $"保存できませんでした：{reason ?? "ログを見てください"}");
    }

    /// <summary>The end signal of a story under work stops it where it is.</summary>
    public void onStoryEnd() => say($"{_builtName}：終了シグナルまで再生しました");

    private IEnumerator<Wait> build(bool play)
    {
        string name = _storyName.Text.Trim();
        if (refuses(name))
            yield break;

        StoryCanvas.StoryData? story = null;
        yield return Wait.For(read(name, found => story = found));
        if (story is null)
            yield break;
        bool loaded = false;
        LoadRequestManager.getInstance().requestLoad(StoryNames.assetsOf(story), Owner, () => loaded = true);
        yield return Wait.Until(() => loaded);

        _editor.loadStoryButton(_holder);
        var holder = _editor.getStoryObject();
        bool whole = holder.loadStoryData(story);
        (_builtName, _editor._playableSoundLoad) = (name, holder._playable);
        _editor.soundLoad();
        holder._playable?.Play();
        say(whole ? $"{name}を組み立てました" : $"{name}は一部しか組み立てられません。ログを見てください");
        if (play)
            yield break;

        // The first frame lays every element out; then the story waits at its start.
        yield return Wait.Frame;
        holder._playable?.Pause();
    }

    /// <summary>An exported file of that name comes first, so that it can be edited by hand and tried.</summary>
    private IEnumerator<Wait> read(string name, Action<StoryCanvas.StoryData?> found)
    {
        string path = AuthoringFolder.pathOf(name);
        if (Run.Files.Exists(path))
        {
            if (readExported(path, out string fault) is { } edited)
                found(edited);
            else
                say($"{path}が読めません：{fault}");
            yield break;
        }

        bool loaded = false;
        LoadRequestManager.getInstance().requestLoad(name, Owner, () => loaded = true);
        yield return Wait.Until(() => loaded);
        var story = LoadAssetManager.getLoadRecord<StoryCanvas.StoryData>(name);
        if (story is null)
            say(Run.Assets.Exists<TextAsset>(name) ? $"{name}が読めません。ログを見てください" : $"{name}というストーリーはありません");
        found(story);
    }

    // Read whole before anything is cleared, so that a damaged file leaves the story on screen as it was.
    private static StoryCanvas.StoryData? readExported(string path, out string fault)
    {
        try
        {
            if (Records.TryRead(Run.Files.ReadText(path), out StoryCanvas.StoryData? story, out fault))
            {
                if (NullEntries.Find(story) is not { } hole)
                    return story;
                fault = $"{hole}がnullです";
            }
        }
        catch (Exception failure) when (FileStorage.IsFailure(failure))
        {
            fault = failure.Message;
        }
        return null;
    }

    private bool refuses(string name)
    {
        if (AuthoringFolder.isPlainName(name))
            return false;
        say($"「{name}」はストーリーの名前になりません。英数字と _ - だけで書いてください");
        return true;
    }

    private void say(string message)
    {
        _message.Text = message;
        Run.Log.Info("Story：" + message);
    }
}
