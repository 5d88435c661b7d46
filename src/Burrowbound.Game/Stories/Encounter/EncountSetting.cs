namespace Burrowbound.Game;

/// <summary>
/// The encounter file: which cutscene and which placements belong to a rabbit and a hunter. The game plays "TL_EncAn"
/// as its scene sets it up; the file is for those who stage cutscenes, and the story tools add to it.
/// </summary>
public sealed class EncountSetting
{
    public const string AssetKey = "encount";
    private const string DefaultKey = "default", PlainRabbit = "an0000_0000", RabbitHead = "an0000_";

    /// <summary>The file that the story tools write, beside the story files.</summary>
    public string _encountFile = AuthoringFolder.pathOf(AssetKey);

    /// <summary>The file as it was read last, or none.</summary>
    public EncountSaveData? _encountSaveData;

    private EncountSaveData? _shipped;
    private bool _shippedRead;

    /// <summary>
    /// The cutscene for a rabbit and a hunter. In the game it is always "TL_EncAn" with its own placements; from the
    /// file, the pair's entry, else the plain rabbit's with that hunter, else the "default" entry.
    /// </summary>
    public EncountData? loadEncount(string rabbit, string enemy, bool isSave)
    {
        if (!isSave)
        {
            if (Run.Scenes.Find(EncountPlayable.CutsceneName)?.Get<EncountData>() is not { } cutscene)
                return null;
            cutscene._skeletonGraphicCreateDataRabbit._objId = rabbit;
            cutscene._skeletonGraphicCreateDataEnemy._objId = enemy;
            return cutscene;
        }

        if (!_shippedRead)
            (_shipped, _shippedRead) = (encountLoad(), true);
        if (_shipped is null || lookUp(_shipped, rabbit, enemy) is not { } entry)
            return null;
        if (Run.Scenes.Find(entry._playable)?.Get<EncountData>() is not { } data || data.Get<Director>() is not { } director)
            return null;
        // Copies, so that the file's entries keep their own keys for the next look-up.
        data._playable = director;
        data._skeletonGraphicCreateDataRabbit = entry._rabbitData with { _objId = rabbit };
        data._skeletonGraphicCreateDataEnemy = entry._enemyData with { _objId = enemy };
        return data;
    }

    /// <summary>Adds the cutscene's pair to the file, or replaces it there. A pair that is half "default" is refused.</summary>
    public bool encountSave(EncountData target)
    {
        string rabbit = target._skeletonGraphicCreateDataRabbit._objId, enemy = target._skeletonGraphicCreateDataEnemy._objId;
        bool bothDefault = rabbit.Contains(DefaultKey, StringComparison.Ordinal) && enemy.Contains(DefaultKey, StringComparison.Ordinal);
        if (!bothDefault && !(rabbit.Contains(RabbitHead, StringComparison.Ordinal) && !enemy.Contains(DefaultKey, StringComparison.Ordinal)))
        {
            Run.Log.Error(rabbit.Contains(DefaultKey, StringComparison.Ordinal) || enemy.Contains(DefaultKey, StringComparison.Ordinal)
                ? "EncountSetting.cs: どちらかの動物がdefaultのままです"
                : "EncountSetting.cs: Skeleton Graphic Create Data Rabbit は rabbit のデータではありません");
            return false;
        }

        return addSaveFile(new()
        {
            _playable = target._playable.Name,
            _rabbitData = target._skeletonGraphicCreateDataRabbit with { },
            _enemyData = target._skeletonGraphicCreateDataEnemy with { },
        }, _encountFile);
    }

    /// <summary>False when the file could not be written, or exists and cannot be read: it is not written over then.</summary>
    public bool addSaveFile(EncountPlayData entry, string path)
    {
        EncountSaveData? file = new();
        if (Run.Files.Exists(path) && (file = readEncount(path)) is null)
            return false;

        var same = entriesOf(file)
            .Where(found => found._enemyData._objId.Contains(entry._enemyData._objId, StringComparison.Ordinal))
            .FirstOrDefault(found => found._rabbitData._objId.Contains(entry._rabbitData._objId, StringComparison.Ordinal));
        if (same is null)
            file._encountDatas.Add(entry);
        else
            (same._playable, same._rabbitData, same._enemyData) = (entry._playable, entry._rabbitData, entry._enemyData);
        return writeEncount(file, path);
    }

    /// <summary>None when there is no such file, or, with the reason in the log, when it cannot be read.</summary>
    public EncountSaveData? readEncount(string path)
    {
        if (!Run.Files.Exists(path))
            return null;
        try
        {
            if (Records.TryRead(Run.Files.ReadText(path), out EncountSaveData? file, out string fault))
                return _encountSaveData = file;
            Run.Log.Error($"EncountSetting.cs: {path} が読み込めませんでした：{fault}");
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            Run.Log.Error($"EncountSetting.cs: {path} が読み込めませんでした：{exception.Message}");
        }
        return null;
    }

    public bool writeEncount(EncountSaveData record, string path)
    {
        string text = Records.Write(record, pretty: true);
        return text != "" && AuthoringFolder.writeFile(path, text);
    }

    /// <summary>The encounter file that ships with the game, or none.</summary>
    public EncountSaveData? encountLoad()
    {
        if (Records.TryRead(Run.Assets.Get<TextAsset>(AssetKey)?.Text ?? "", out EncountSaveData? file, out _))
            return file;
        Run.Log.Error("EncountSetting.cs: " + AssetKey + " が読み込めませんでした");
        return null;
    }

    /// <summary>The pairs of the written file, one a line after a blank first line.</summary>
    public string allEncountobjData()
    {
        _encountSaveData = readEncount(_encountFile);
        return string.Join('\n', entriesOf(_encountSaveData ?? new())
            .Select(entry => entry._rabbitData._objId + " と " + entry._enemyData._objId).Prepend(" "));
    }

    private static EncountPlayData? lookUp(EncountSaveData file, string rabbit, string enemy)
    {
        var candidates = entriesOf(file).Where(entry => entry._enemyData._objId.Contains(enemy, StringComparison.Ordinal)).ToList();
        var found = rabbit.Contains(PlainRabbit, StringComparison.Ordinal)
            ? null
            : candidates.FirstOrDefault(entry => entry._rabbitData._objId.Contains(rabbit, StringComparison.Ordinal));
        found ??= candidates.FirstOrDefault(entry => entry._rabbitData._objId == PlainRabbit);
        if (found is not null)
            return found;

        found = entriesOf(file).FirstOrDefault(entry => entry._rabbitData._objId.Contains(DefaultKey, StringComparison.Ordinal));
        if (found is not null)
            Run.Log.Warning("EncountSetting.cs: " + rabbit + "と" + enemy + "のつかまるデータがないため「default」を適用しました");
        return found;
    }

    // A hand-written file may hold a null in its list.
    private static IEnumerable<EncountPlayData> entriesOf(EncountSaveData file) => file._encountDatas.OfType<EncountPlayData>();

    /// <summary>The encounter file.</summary>
    public sealed class EncountSaveData
    {
        /// <summary>Never counted: written as 0.</summary>
        public int _size;

        public List<EncountPlayData> _encountDatas = [];
    }

    /// <summary>One pair: the cutscene's timeline object and where its two characters stand.</summary>
    public sealed record EncountPlayData
    {
        public string _playable = "";
        public EncountData.CreateData _rabbitData = new();
        public EncountData.CreateData _enemyData = new();
    }
}
