/*
 * Checks what the player sees of the board: zooming and panning, the opening view of each campaign
 * stage, and the figures that turn transparent before the walk. Most tests drive a running game
 * and read the camera or the animals' alpha. The test of opening views measures the buttons once
 * in one game, then works out by arithmetic in Outline where each stage's tiles would fall,
 * without loading the stages.
 */
namespace Burrowbound.Tests;

public class BoardCameraTests
{
    private static readonly Vector2 Middle = Screen.Layout.Center;

    [Fact]
    public void The_view_zooms_within_its_limits_and_pans_no_further_than_the_board()
    {
        using var game = new GameSetup().WithSave().Placing("1-2");
        var camera = game.Find<Camera>();
        var before = game.PointOf(game.Panel(10).Owner);
        game.Drag(Middle, Middle + new Vector2(120, -80), MouseButton.Right);
        // The panel follows the pointer to within a pixel, so a drag moves the board by the same
        // distance on screen.
        Assert.True(Vector2.Distance(before + new Vector2(120, -80), game.PointOf(game.Panel(10).Owner)) < 1);

        // Twelve turns of four notches run well into each limit. Zooming out comes last because
        // the pan limits checked below are those of size 13.3.
        foreach (var (notches, size) in new[] { (4, 1f), (-4, 13.3f) })
        {
            for (int i = 0; i < 12; i++)
                game.Wheel(Middle, notches);
            Assert.Equal(size, camera.OrthographicSize, 0.001f);
        }

        game.Drag(Middle, Middle + new Vector2(-700, 500), MouseButton.Right);
        // The horizontal limit is 3 plus a tenth of the view's half width: 13.3 * 16 / 9 is about
        // 23.64, which gives about 5.36. Dragging left moves the camera right, and dragging up
        // moves it down, here to about -1.66.
        Assert.Equal(3 + 13.3f * 16 / 9 / 10, camera.Owner.Position.X, 0.01f);
        Assert.Equal(-13.3f / 8, camera.Owner.Position.Y, 0.01f);
    }

    [Fact]
    public void The_wheel_zooms_as_far_at_any_speed_and_not_at_all_while_paused()
    {
        using var game = new GameSetup().WithSave().Placing("1-2").StartWalk();
        float atFirstSpeed = Zoom(game);
        Assert.NotEqual(0, atFirstSpeed);

        game.Click<ChangeSpeedButton>();
        game.Click<ChangeSpeedButton>();
        // Each call of Zoom leaves the view one notch closer, so this also shows that a notch is
        // worth the same from a different starting size.
        Assert.Equal(atFirstSpeed, Zoom(game), 0.001f);

        game.Click<PauseButton>();
        Assert.Equal(0, Zoom(game));
    }

    [Fact]
    public void Every_board_of_the_campaign_starts_on_screen_and_clear_of_the_buttons()
    {
        using var game = new GameSetup().WithSave().Placing("1-2");
        game.Wait(0.5);
        // The placing buttons and the tray are measured before the walk starts and the play
        // buttons after it; a stage must keep clear of both sets.
        Rect[] placingButtons = [.. Furniture(game, "SetPanelUI")];
        var tray = game.Shown("Tray").Single().Rect!.OnScreen;
        var bar = game.Find<GimmickIconSpawner>();
        // The tray grows downwards by one pitch for each icon after the first, so three icons
        // lower its bottom edge by two pitches while its top stays put.
        float iconPitch = bar._size.Y + bar._heightSpace;
        game.StartWalk().Wait(0.5);
        Rect[] buttons = [.. placingButtons, .. Furniture(game, "PlayUI")];

        // The query yields the names of the offending stages, so a failure says which ones to look
        // at.
        Assert.Empty(
            from world in Saves.Catalogue._list
            from entry in world._stageDatas
            let stage = Playing.StageFileOf(entry._dataName)
            let grown = new Vector2(0, Math.Max(0, stage._setPanelData._list.Count - 1) * iconPitch)
            let covers = buttons.Append(new Rect(tray.Min - grown, tray.Size + grown))
            where Outline(stage).Any(point => !Screen.Layout.Contains(point) || covers.Any(cover => cover.Contains(point)))
            select entry._dataName);
    }

    private static float Zoom(GameDriver game)
    {
        float before = game.Find<Camera>().OrthographicSize;
        game.Wheel(Middle, 1);
        return before - game.Find<Camera>().OrthographicSize;
    }

    /// <summary>
    /// Only images that catch the pointer count as furniture; mere decoration may overlap the
    /// board.
    /// </summary>
    private static IEnumerable<Rect> Furniture(GameDriver game, string group) =>
        game.Controller().getUIManager(group).Owner.GetAllBelow<Image>()
            .Where(image => image.RaycastTarget).Select(image => image.Rect.OnScreen);

    /// <summary>The screen points of every tile's corners and underside, and of the ears of an animal on it.</summary>
    private static IEnumerable<Vector2> Outline(StageDataIO.StageDataBuffer stage)
    {
        Vector2[] reach =
            [new(-0.76f, 0), new(0.76f, 0), new(0, -0.62f), new(-0.4f, -0.4f), new(0.4f, -0.4f), new(-0.4f, 1.3f), new(0.4f, 1.3f)];
        // Pixels per world unit: half the screen height divided by half the view's height, which
        // is a tenth of _zoom. A _zoom of 50 thus shows 5 units above the middle.
        float scale = Middle.Y / (stage._cameraData._zoom * 0.1f);
        return stage._groundPanelData._list.SelectMany(
            _ => reach, (panel, offset) => Middle + (Cell(panel._panelNo) + offset - Cell(stage._cameraData._panelNo)) * scale);

        // On a board five wide, cell 7 is row 1, column 2, and so lies at Spacing times (1, 3).
        Vector2 Cell(int no) => Grid(no / stage._stageSize, no % stage._stageSize);
        static Vector2 Grid(int row, int column) => BoardNodes.Spacing * new Vector2(column - row, column + row);
    }

    // Half seen through for good, a bear in front of the burrow blurred into it: each is seen whole in turn instead.
    [Theory]
    [InlineData("8-8", "WildBoar")]
    [InlineData("3-11", "")]
    [InlineData("3-14", "Bear")]
    [InlineData("5-14", "WildBoar")]
    [InlineData("7-14", "Bat")]
    public void Until_the_walk_a_figure_in_front_of_the_start_the_burrow_or_an_animal_is_seen_through_in_turns(
        string stage, string seenThrough)
    {
        using var game = new GameSetup().WithSave().Placing(stage);
        var animals = game.Find<AnimalsManager>().getAnimals().ToList();
        float[] Alphas() => [.. animals.Select(animal => animal.Owner.Pose.Alpha)];
        var faded = new HashSet<Animal>();
        var (wasClear, wasWhole) = (false, false);
        for (int tick = 0; tick < 4 * 60; tick++, game.Step())
        {
            faded.UnionWith(animals.Where(animal => animal.Owner.Pose.Alpha < 1));
            // All figures that have faded so far must be clear in the same step, and whole again
            // together in some step. Where nothing fades, as on 3-11, the count keeps wasClear
            // false while All holds for the empty set, hence the expected (false, true).
            wasClear |= faded.Count > 0 && faded.All(animal => animal.Owner.Pose.Alpha <= SeenThrough.Clear);
            wasWhole |= faded.All(animal => animal.Owner.Pose.Alpha == 1);
        }
        Assert.Equal(seenThrough, string.Join(' ', faded.Select(animal => animal.GetType().Name).Order()));
        Assert.Equal((seenThrough != "", true), (wasClear, wasWhole));

        // Starting the walk must restore full alpha at once, whatever point of the fading it
        // interrupts.
        game.StartWalk();
        Assert.All(Alphas(), alpha => Assert.Equal(1, alpha));
    }
}
