using StageFile = Burrowbound.Game.StageDataIO.StageDataBuffer;

namespace Burrowbound.Tests;

public class StageValidatorTests
{
    /// <summary>What is done to a sound stage, and words of the fault that it then has, if any.</summary>
    private static readonly Dictionary<string, (Action<StageFile> Change, string? Fault)> Cases = new()
    {
        ["size 0"] = (stage => stage._stageSize = 0, "サイズ0"),
        ["a size whose square overflows"] = (stage => stage._stageSize = 65536, "サイズ65536"),
        ["no rabbit"] = (stage => stage._animalData._list[0]._animalID = "0001", "ウサギ"),
        ["an unknown panel"] = (stage => stage._groundPanelData._list[1]._panelID = "0099", "パネルID：0099"),
        ["a short identifier"] = (stage => stage._groundPanelData._list[1]._panelID = "00", "パネルID：00は"),
        ["an unknown gimmick"] = (stage => stage._setPanelData._list[0]._panelID = "0099", "パネルID：0099"),
        ["an unknown animal"] = (stage => stage._animalData._list.Add(new() { _animalID = "0009" }), "動物ID：0009"),
        ["an unknown item"] = (stage => stage._itemData._list[0]._itemID = "0004", "アイテムID：0004"),
        ["an animal on an empty cell"] = (stage => stage._animalData._list[0]._panelNo = 7, "7番"),
        ["an animal on a record out of order"] = (stage => stage._groundPanelData._list.Reverse(), "0番"),
        ["an unknown direction"] = (stage => stage._animalData._list[0]._dir = (Dir)4, "向き4"),
        ["a fourth carrot"] = (stage => stage._itemData._list.Add(new() { _itemID = "0000_0000", _panelNo = 4 }), "ニンジン"),
        ["a null record"] = (stage => stage._hintData._list.Add(null!), "空の要素"),
        ["a fourth carrot without a panel"] =
            (stage => stage._itemData._list.Add(new() { _itemID = "0000", _panelNo = 7 }), null),
        ["an identifier with its skin"] = (stage => stage._animalData._list[0]._animalID = "0000_0000", null),
        ["the blank icon"] = (stage => stage._setPanelData._list[0]._panelID = "9999", null),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory, MemberData(nameof(CaseNames))]
    public void A_stage_is_refused_only_for_what_would_break_its_play(string name)
    {
        var (change, expected) = Cases[name];
        var stage = new StageSketch("3 2 2 2 2").Rabbit(0).Item("0000", 1).Item("0000", 2).Item("0000", 3).Offer("0005").File;
        change(stage);

        Assert.Equal(expected is null, StageValidator.tryRead(Records.Write(stage), out _, out string fault));
        Assert.Contains(expected ?? "", fault);
    }
}
