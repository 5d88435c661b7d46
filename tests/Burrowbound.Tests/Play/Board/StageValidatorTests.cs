/*
 * Checks StageValidator from both sides: which stages it refuses, and what it reports as left out
 * of those it takes. Cases pairs a change to a sound stage with words of the expected fault, or
 * null if the stage must still be taken. The theory applies one change to a fresh sketch, writes
 * it to text and reads it back through tryRead. The last test gathers several harmless defects in
 * one stage and compares the full list from dropped.
 */
using StageFile = Burrowbound.Game.StageDataIO.StageDataBuffer;

namespace Burrowbound.Tests;

/// <summary>
/// Some cases depend on the order of the records. Reversing the panels makes them run 4, 3, 2, 1,
/// 0, so only 4 counts as placed and the rabbit on 0 stands on nothing. The size 65536 is there
/// because its square, 2 to the power of 32, does not fit in 32 bits.
/// </summary>
public class StageValidatorTests
{
    /// <summary>What is done to a sound stage, and words of the fault that it then has, if any.</summary>
    private static readonly Dictionary<string, (Action<StageFile> Change, string? Fault)> Cases = new()
    {
        ["size 0"] = (stage => stage._stageSize = 0, "サイズ0"),
        ["a size whose square overflows"] = (stage => stage._stageSize = 65536, "サイズ65536"),
        ["no rabbit"] = (stage => stage._animalData._list[0]._animalID = "0001", "ウサギ"),
        ["an unknown panel"] = (stage => stage._groundPanelData._list[1]._panelID = "0099", "パネルID「0099」"),
        ["a short identifier"] = (stage => stage._groundPanelData._list[1]._panelID = "00", "パネルID「00」は"),
        ["an unknown gimmick"] = (stage => stage._setPanelData._list[0]._panelID = "0099", "パネルID「0099」"),
        ["an unknown animal"] = (stage => stage._animalData._list.Add(new() { _animalID = "0009" }), "動物ID「0009」"),
        ["an unknown item"] = (stage => stage._itemData._list[0]._itemID = "0004", "アイテムID「0004」"),
        ["an animal on an empty cell"] = (stage => stage._animalData._list[0]._panelNo = 7, "7番"),
        ["an animal on a record out of order"] = (stage => stage._groundPanelData._list.Reverse(), "0番"),
        ["an unknown direction"] = (stage => stage._animalData._list[0]._dir = (Dir)4, "向き4"),
        ["a fourth carrot"] = (stage => stage._itemData._list.Add(new() { _itemID = "0000_0000", _panelNo = 4 }), "にんじん"),
        ["a null record"] = (stage => stage._hintData._list.Add(null!), "_hintData._list[0]：リストに空の要素"),
        ["a null animal before the rabbit"] = (stage => stage._animalData._list.Insert(0, null!), "_animalData._list[0]：リストに空の要素"),
        ["a panel off the board"] = (stage => stage._groundPanelData._list[4]._panelNo = 25, "_groundPanelData._list[4]：25番は盤"),
        ["a route to a cell that is not the neighbour"] =
            (stage => stage._groundPanelData._list[1]._connectPanelNo[(int)Dir.BackRight] = 4, "_groundPanelData._list[1]._connectPanelNo[3]：4番"),
        ["a route off the board"] =
            (stage => stage._groundPanelData._list[0]._connectPanelNo[(int)Dir.Right] = -5, "_groundPanelData._list[0]._connectPanelNo[0]：-5番"),
        ["an item off the board"] = (stage => stage._itemData._list[2]._panelNo = int.MaxValue, "_itemData._list[2]：2147483647番は盤"),
        ["a negative stock"] = (stage => stage._setPanelData._list[0]._num = -1, "_setPanelData._list[0]：アイコン0005の数-1"),
        ["a stock beyond the board's cells"] = (stage => stage._setPanelData._list[0]._num = 26, "アイコン0005の数26が0～25"),
        ["a panel the player may not place"] = (stage => stage._setPanelData._list[0]._panelID = "0001", "パネル0001はプレイヤーが置ける"),
        ["no zoom"] = (stage => stage._cameraData._zoom = 0, "_cameraData._zoom：0"),
        ["the least zoom"] = (stage => stage._cameraData._zoom = int.MinValue, "_cameraData._zoom：-2147483648"),
        ["a camera off the board"] = (stage => stage._cameraData._panelNo = -1, "_cameraData._panelNo：-1番"),
        ["an unknown icon without stock"] = (stage => stage._setPanelData._list.Add(new() { _panelID = "0099" }), null),
        ["a route list of three sides"] = (stage => stage._groundPanelData._list[0]._connectPanelNo = [-1, -1, 1], null),
        ["a repeated icon"] = (stage => stage._setPanelData._list.Add(new() { _panelID = "0005", _num = 2 }), null),
        ["two animals on one cell"] = (stage => stage._animalData._list.Add(new() { _animalID = "0001" }), null),
        ["two items on one cell"] = (stage => stage._itemData._list[1]._panelNo = 1, null),
        ["a route to an empty cell"] = (stage => stage._groundPanelData._list[4]._connectPanelNo[(int)Dir.BackLeft] = 9, null),
        ["a fourth carrot without a panel"] =
            (stage => stage._itemData._list.Add(new() { _itemID = "0000", _panelNo = 7 }), null),
        ["an identifier with its skin"] = (stage => stage._animalData._list[0]._animalID = "0000_0000", null),
        ["the blank icon"] = (stage => stage._setPanelData._list[0]._panelID = "9999", null),
    };

    /// <summary>
    /// The theory receives only the names, as plain strings, and looks the delegates up in Cases,
    /// so each case is listed under a readable name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory, MemberData(nameof(CaseNames))]
    public void A_stage_is_refused_only_for_what_would_break_its_play(string name)
    {
        var (change, expected) = Cases[name];
        // Five panels in a row make a board of 25 cells, so 24 is the last valid number and 7 is
        // an empty cell. The three carrots are the most allowed: a fourth on panel 4 is refused,
        // while one on empty cell 7 does not count. The sketch is built anew for each case because
        // the change alters it in place.
        var stage = new StageSketch("3 2 2 2 2").Rabbit(0).Item("0000", 1).Item("0000", 2).Item("0000", 3).Offer("0005").File;
        change(stage);

        // Going through text covers the reading as well as the checks, so a null record or an odd
        // direction has to survive being written first.
        Assert.Equal(expected is null, StageValidator.tryRead(Records.Write(stage), out _, out string fault));
        // For a stage that is taken the expectation is the empty string, which any text contains,
        // so only the result of tryRead counts there.
        Assert.Contains(expected ?? "", fault);
    }

    [Fact]
    public void What_the_board_leaves_out_of_a_stage_it_takes_is_named_record_by_record()
    {
        var stage = new StageSketch("3 2 2 2 2").Rabbit(0).Item("0000", 1).Offer("0005").Offer("0005", 3).File;
        // Two entries are not four sides, so the routes of this panel are left out, though the
        // panel itself stays.
        stage._groundPanelData._list[1]._connectPanelNo = [-1, 0];
        (stage._groundPanelData._list[3], stage._groundPanelData._list[4]) = (stage._groundPanelData._list[4], stage._groundPanelData._list[3]);
        // The swap has to come first, since removing a record moves the later ones down. The
        // numbers now run 0, 1, 4, 3: the record at index 3 is the one out of order, and cell 2
        // has no panel for the item added next.
        stage._groundPanelData._list.RemoveAt(2);
        stage._itemData._list.Add(new() { _itemID = "0002", _panelNo = 2 });
        // The first hint is good and must not be reported. The second lies one past the last cell,
        // 24, and the third names no gimmick.
        stage._hintData._list.AddRange([new() { _panelID = "0005", _panelNo = 1 }, new() { _panelID = "0005", _panelNo = 25 }, new() { _panelNo = 1 }]);
        // None of these defects is a reason to refuse the stage; they only cost it the records
        // concerned.
        Assert.Null(StageValidator.findFault(stage));

        Assert.Equal(
        [
            "_groundPanelData._list[3]から後のパネル1件（番号順に並んでいません）",
            "_groundPanelData._list[1]の道（4方向分ではありません）",
            "_itemData._list[1]（2番にパネルがありません）",
            "_setPanelData._list[1]（アイコン0005が重複しています）",
            "_hintData._list[1]（25番のパネル0005のヒントは出せません）",
            "_hintData._list[2]（1番のパネルのヒントは出せません）",
        ], StageValidator.dropped(stage));
        // A sound stage must give an empty list, or the report would name records that are in fact
        // on the board.
        Assert.Empty(StageValidator.dropped(new StageSketch("3 2").Rabbit(0).Offer("0005").File));
    }
}
