namespace Burrowbound.Tools;

/// <summary>Working the stage editor with the mouse.</summary>
public static class Editing
{
    /// <summary>Boots straight into the editor, which exports into the given folder.</summary>
    public static GameDriver OpenEditor(this GameSetup setup, string? exportFolder = null)
    {
        var options = setup.Options with { FirstScene = EditorScene.Name, ExportFolder = exportFolder ?? setup.Options.ExportFolder };
        var game = (setup with { Options = options }).Boot();
        game.WaitUntil(() => game.Runtime.Scenes.Find<EditorManager>() is { _editorStage: not null } editor
            && editor._editorStage.getGroundEditObjectList().Count > 0);
        game.Step(2);
        return game;
    }

    public static EditorManager Editor(this GameDriver game) => game.Find<EditorManager>();

    public static EditorStage Board(this GameDriver game) => game.Editor()._editorStage;

    public static GroundEditObject Cell(this GameDriver game, int number) => game.Board().getGroundEditObjectList()[number];

    /// <summary>Clicks the palette page, then the button of that template.</summary>
    public static GameDriver Pick(this GameDriver game, EditorStage.StageObjectType type, string id)
    {
        var editor = game.Editor();
        game.Click(type switch
        {
            EditorStage.StageObjectType.Animal => "動物",
            EditorStage.StageObjectType.Item => "道具",
            _ => "地面",
        });
        var template = editor._stageObjectCanvas.getObjectList(type)!.Find(entry => entry._constID == id)!;
        game.Click(editor._stageObjectCanvas.getButtons().First(button => button._buttonEditObject == template).Owner);
        return game;
    }

    public static GameDriver ClickCell(this GameDriver game, int number, MouseButton button = MouseButton.Left)
    {
        game.Click(game.CellPoint(number), button);
        return game;
    }

    /// <summary>Clicks the animal that stands on the cell, which turns it.</summary>
    public static GameDriver ClickAnimal(this GameDriver game, int number)
    {
        game.Click(Camera.Main!.WorldToScreen(game.Cell(number).Owner.Position + new Vector2(0, 0.45f)));
        return game;
    }

    /// <summary>A point on the cell that no animal, item or route covers.</summary>
    public static Vector2 CellPoint(this GameDriver game, int number) =>
        Camera.Main!.WorldToScreen(game.Cell(number).Owner.Position + new Vector2(0, -0.3f));

    /// <summary>Presses on the first cell, passes over the others and lets go on the last.</summary>
    public static GameDriver Paint(this GameDriver game, params int[] cells)
    {
        game.Press(game.CellPoint(cells[0]));
        foreach (int cell in cells.Skip(1))
            game.MoveTo(game.CellPoint(cell), 4);
        game.Release();
        return game;
    }

    public static GameDriver TypeInto(this GameDriver game, string field, string text)
    {
        var input = game.Editor()._infoCanvas.Owner.Require<InputField>(field);
        game.Click(input.Owner);
        input.Text = "";
        game.Type(text);
        game.PressKey(Key.Enter);
        return game;
    }

    public static string Message(this GameDriver game) => game.Editor()._infoCanvas._messageText.Text;

    /// <summary>Puts a campaign stage's file where the editor looks for it, and imports it with the button.</summary>
    public static GameDriver ImportCampaignStage(this GameDriver game, string stageName)
    {
        var (world, _) = StageName.parse(stageName)!.Value;
        string text = File.ReadAllText(Path.Combine(Repository.ContentFolder, "stages", StageName.groupOf(world), stageName + ".json"));
        return game.ImportText(stageName, text, StageName.groupOf(world));
    }

    /// <summary>Writes the text where the editor looks for a file of that name, and imports it with the button.</summary>
    public static GameDriver ImportText(this GameDriver game, string name, string text, string subfolder = "")
    {
        string folder = Path.Combine(game.Editor()._fileCanvas._saveFileName, subfolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".json"), text);
        game.TypeInto("FileName", name);
        game.Click("ImportButton");
        return game;
    }

    /// <summary>
    /// Presses Play and waits for the placing phase of the trial; false when the trial does not start or the loading
    /// gives it up, and the editor is back.
    /// </summary>
    public static bool TrialToPlacing(this GameDriver game)
    {
        var trial = game.Editor()._trialPlayCanvas;
        string givenUp = LocalizeManager.getTextStr("LOAD_GIVEN_UP");
        game.Click("TrialSwitch");
        game.WaitUntil(() => !trial._isPlaying || game.Texts.Contains(givenUp) || (game.IsLoaded("Play") && !game.IsLoaded("Load")));
        if (game.Texts.Contains(givenUp))
        {
            game.Click("MessageUI/OK");
            game.WaitUntil(() => !trial._isPlaying);
        }
        if (!trial._isPlaying)
            return false;
        game.WaitForPlacing();
        return true;
    }

    /// <summary>Presses Edit and waits for the editor.</summary>
    public static GameDriver LeaveTrial(this GameDriver game)
    {
        game.Click("TrialSwitch");
        game.WaitUntil(() => !game.Editor()._trialPlayCanvas._isPlaying);
        return game;
    }

    /// <summary>What the board shows and records, for comparing one moment with another.</summary>
    public static string BoardState(this GameDriver game)
    {
        var board = game.Board();
        var grounds = board.getGroundEditObjectList().Select(ground =>
            $"{ground._info._panelNo}:{ground._constID}:{string.Join(',', ground._info._connectPanelNo)}:{ground._putAnimal}{ground._putItem}");
        var routes = board.getRouteEditObjectList().Select(route => $"{string.Join('-', route._panelNo)}:{!route.isNoneObject()}");
        var animals = board.getAnimalEditObjectList().Select(animal => $"{animal._info._panelNo}:{animal._info._animalID}:{animal._info._dir}");
        var items = board.getItemEditObjectList().Select(item => $"{item._info._panelNo}:{item._info._itemID}");
        return string.Join('\n', [.. grounds, .. routes, .. animals.Order(), .. items.Order()]);
    }
}
