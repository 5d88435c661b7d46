using StageFile = Burrowbound.Game.StageDataIO.StageDataBuffer;

namespace Burrowbound.Tests;

/// <summary>
/// A stage that is one straight row of cells, written as "rabbit> . thicket+carrot fox&lt;". A cell is grass unless it names a
/// panel; "+" joins what shares a cell, and an arrow says which way an animal faces.
/// </summary>
internal static class Lane
{
    private static readonly Dictionary<string, string> Panels = new()
    {
        ["."] = "0002",
        ["goal"] = "0001",
        ["thicket"] = "0004",
        ["pond"] = "0005",
        ["rock"] = "0006",
        ["tree"] = "0007",
        ["lotus"] = "0010",
        ["warp"] = "0011",
        ["slick"] = "0013",
        ["sea"] = "0014",
        ["ice"] = "0015",
        ["nut"] = "0016",
    };

    private static readonly List<string> Animals = ["rabbit", "fox", "wolf", "bear", "squirrel", "shark", "bat", "boar", "alien"];
    private static readonly List<string> Items = ["carrot", "torch", "ring", "potion"];

    public static string IdOf(string species) => $"{Animals.IndexOf(species):0000}";

    public static GameDriver Placing(string lane) => new GameSetup().WithSave().Placing(Stage(lane));

    public static StageFile Stage(string lane)
    {
        string[] cells = lane.Split(' ');
        var stage = new StageFile { _stageSize = cells.Length, _cameraData = new() { _panelNo = cells.Length / 2, _zoom = 50 } };
        foreach (var (no, cell) in cells.Index())
        {
            string panel = Panels["."];
            foreach (string word in cell.Split('+'))
            {
                if (word is [.. var species, var arrow and ('<' or '>')])
                {
                    var dir = arrow == '<' ? Dir.Left : Dir.BackRight;
                    string id = IdOf(species);
                    stage._animalData._list.Add(new() { _panelNo = no, _animalID = id, _dir = dir });
                }
                else if (Items.Contains(word))
                {
                    stage._itemData._list.Add(new() { _panelNo = no, _itemID = $"{Items.IndexOf(word):0000}" });
                }
                else
                {
                    panel = Panels[word];
                }
            }
            int next = no + 1 < cells.Length ? no + 1 : -1;
            stage._groundPanelData._list.Add(new() { _panelNo = no, _panelID = panel, _connectPanelNo = [-1, no - 1, -1, next] });
        }
        return stage;
    }
}
