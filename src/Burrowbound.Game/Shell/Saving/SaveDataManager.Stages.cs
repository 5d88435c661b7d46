/*
 * Keeps the selected stage and each stage's collected carrots in the save record. Stage numbers
 * are turned into names first, and one search by name serves the reads, the updates and the
 * debugging rebuild. Carrots are packed into a bit mask on the way in and unpacked on the way out.
 * Changes end in store, which saves at once or, inside a batch, at its end.
 */
namespace Burrowbound.Game;

public sealed partial class SaveDataManager
{
    private const int CarrotsPerStage = 3;

    public string getSelectStageName() => _saveData._selectStageName;
    public void setSelectStageName(string stageName) => store(ref _saveData._selectStageName, stageName);

    /// <summary>A malformed selection counts as the first stage.</summary>
    public (int world, int stage) getSelectStageNum()
    {
        if (StageName.parse(_saveData._selectStageName) is { } numbers)
            return numbers;
        Run.Log.Error("保存されているステージの名前を番号にできなかった");
        return (1, 1);
    }

    public bool getClearStageNumber(int worldNumber, int stageNumber) =>
        findStage(StageName.of(worldNumber, stageNumber)) is not null;

    public bool[] getCarrotData(int worldNum, int stageNum) => getCarrotData(StageName.of(worldNum, stageNum));

    public bool[] getCarrotData(string stageName) => Array.ConvertAll(getCarrotDataInt(stageName), bit => bit != 0);

    public int[] getCarrotDataInt(string stageName)
    {
        // A stage without an entry reads as mask 0, just like one cleared with no carrots; only
        // getClearStageNumber tells them apart.
        int mask = findStage(stageName)?._carrot ?? 0;
        // Mask 5 gives [1, 0, 1]; bits above the third are dropped.
        return [.. Enumerable.Range(0, CarrotsPerStage).Select(i => mask >> i & 1)];
    }

    public void setCarrotData(IEnumerable<int> carrotData, string stageName) =>
        setCarrotData(carrotData.Select(carrot => carrot != 0), stageName);

    /// <summary>Marks the stage cleared with exactly these carrots: earlier ones are not merged in.</summary>
    public void setCarrotData(IEnumerable<bool> carrotData, string stageName)
    {
        // The new entry joins the list before store runs, so one write holds both the entry and
        // its carrots.
        if (findStage(stageName) is not { } stage)
            _saveData._stagesSaveData.Add(stage = new() { _stageName = stageName });
        store(ref stage._carrot, maskOf(carrotData));
    }

    /// <summary>For debugging: exactly the stages up to this one are cleared, the new ones with these carrots.</summary>
    public void changeStageClearData(IReadOnlyList<int> numStageList, int worldNum, int stageNum, IReadOnlyList<bool> carrot)
    {
        if (worldNum < 0 || stageNum < 0 || carrot.Count != CarrotsPerStage)
            return;
        // numStageList is read only for worlds before the last, so it needs worldNum - 1 entries.
        // A worldNum of 0 selects nothing and empties the list.
        var cleared =
            from world in Enumerable.Range(1, worldNum)
            from stage in Enumerable.Range(1, world == worldNum ? stageNum : numStageList[world - 1])
            let name = StageName.of(world, stage)
            select findStage(name) ?? new StageSaveData { _stageName = name, _carrot = maskOf(carrot) };
        // The query runs here, searching the old list before store replaces it, so stages already
        // cleared keep their own carrots.
        store(ref _saveData._stagesSaveData, [.. cleared]);
    }

    /// <summary>
    /// Each position adds its own power of two: [true, false, true] gives 1 + 0 + 4 = 5.
    /// </summary>
    private static int maskOf(IEnumerable<bool> carrots) => carrots.Select((taken, i) => taken ? 1 << i : 0).Sum();

    private StageSaveData? findStage(string stageName) => _saveData._stagesSaveData.Find(stage => stage._stageName == stageName);
}
