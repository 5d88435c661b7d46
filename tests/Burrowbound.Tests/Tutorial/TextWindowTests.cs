/*
 * Plays the tutorials of the first three stages in both languages and measures the text window as
 * it goes. PlayTutorial calls Check at each poll, which adds to two collections shared by the
 * stages: the keys seen and the faults found. Faults are gathered rather than thrown, so one run
 * reports them together.
 */
namespace Burrowbound.Tests;

public sealed class TextWindowTests
{
    /// <summary>Between a text and the window's edge there is the frame and some room: about 40 points.</summary>
    private const float Margin = 40;

    [Theory]
    [InlineData("jp")]
    [InlineData("en")]
    public void Every_text_of_the_first_stages_fits_its_window_which_leaves_what_the_step_shows_in_sight(string language)
    {
        List<string> faults = [];
        HashSet<string> seen = [];
        foreach (int stage in (int[])[1, 2, 3])
        {
            using var game = new GameSetup { Language = language }.WithSave(save => save.AdvanceTo(1, stage)).WithTutorials()
                .Placing($"1-{stage}");
            game.PlayTutorial(() =>
            {
                Check(game, seen, faults);
                return !game.IsTutorialPlaying();
            });
        }
        // This guards against a run that passes because Check hardly saw a text.
        Assert.True(seen.Count >= 15, $"Only {seen.Count} texts were seen");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(GameDriver game, HashSet<string> seen, List<string> faults)
    {
        if (game.Player()?.getUI<TutorialTextWindow>() is not { } window || !window._window.Owner.IsShown || window._key == "")
            return;
        var frame = window._window.OnScreenAtRest;
        // A hole may be cut while the text still stands.
        foreach (var hole in Run.Scenes.FindAll<CutOut>().Where(hole => hole.Owner.IsShown).Select(hole => hole.Rect.OnScreenAtRest))
        {
            // The overlap is the smaller far corner less the larger near one, positive on both
            // axes only if the two meet: spans 0-10 and 8-20 give 2, 0-10 and 12-20 give -2.
            var over = Vector2.Min(frame.Max, hole.Max) - Vector2.Max(frame.Min, hole.Min);
            if (over.X > 0 && over.Y > 0 && !faults.Contains($"{window._key}: the window covers the hole at {hole}"))
                faults.Add($"{window._key}: the window covers the hole at {hole}");
        }
        // The fit is measured once per key, but the holes above at each poll, since one may appear
        // later.
        if (!seen.Add(window._key))
            return;
        // Turns the window's own units into screen units: a window 300 high shown 150 high gives
        // 0.5, and the margin of 40 becomes 20.
        float scale = frame.Size.Y / window._window.Size.Y;
        var label = window._tutorialText.Require<Label>();
        var box = label.Rect.OnScreenAtRest;
        float text = label.PreferredSize.Y * scale;
        // The text is taken to be centred in its box, so half its height lies on either side.
        float top = box.Center.Y + text / 2, bottom = box.Center.Y - text / 2;
        if (label.Overflows || top > frame.Max.Y - Margin * scale || bottom < frame.Min.Y + Margin * scale)
            faults.Add($"{window._key}: its text of {label.Lines.Count()} lines, {bottom}-{top}, runs into the frame {frame.Min.Y}-{frame.Max.Y}");
    }
}
