/*
 * Checks the requested names, reaches each matching screen in a game of its own and saves a PNG
 * per language, or one English sheet of frames when a strip is given. Run returns 2 for an unknown
 * name before it writes anything, 1 if a picture had faults and 0 otherwise. An empty list of
 * names takes every screen.
 */
namespace Burrowbound.Tools;

/// <summary>Writes pictures of the game's screens in both languages, and reports texts that are missing or do not fit.</summary>
internal static class ShotTool
{
    private static readonly string[] Languages = ["jp", "en"];

    /// <summary>A name that ends in "*" stands for every screen that begins that way.</summary>
    public static int Run(string folder, IReadOnlyList<string> names, PixelSize window, Strip? strip = null)
    {
        if (names.FirstOrDefault(name => !Shot.All.Any(shot => Matches(shot, name))) is { } unknown)
        {
            Console.Error.WriteLine($"There is no screen \"{unknown}\". The screens: {string.Join(' ', Shot.All.Select(shot => shot.Name))}");
            return 2;
        }

        Directory.CreateDirectory(folder);
        var wanted = Shot.All.Where(shot => names.Count == 0 || names.Any(name => Matches(shot, name)));
        // The jobs run in parallel, yet AsOrdered keeps the faults in the order of shots and
        // languages. Filling the array finishes all the pictures before the first fault is
        // printed.
        string[] faults = [.. wanted.SelectMany(_ => strip is null ? Languages : ["en"], (shot, language) => (shot, language)).AsParallel().AsOrdered()
            .SelectMany(job => Take(job.shot, new GameSetup { Language = job.language, Window = window }, folder, strip))];
        foreach (string fault in faults)
            Console.Error.WriteLine(fault);
        return faults.Length == 0 ? 0 : 1;
    }

    /// <summary>
    /// "world1-*" loses its star and matches world1-select as well as world1-stage-hard; a lone "*"
    /// matches everything. Upper and lower case differ.
    /// </summary>
    private static bool Matches(Shot shot, string name) =>
        name.EndsWith('*') ? shot.Name.StartsWith(name[..^1], StringComparison.Ordinal) : shot.Name == name;

    private static string[] Take(Shot shot, GameSetup setup, string folder, Strip? strip)
    {
        string name = $"{shot.Name}-{(strip is null ? setup.Language : "strip")}";
        using var game = shot.Reach(setup);
        game.Mouse.Leave();
        string path = Path.Combine(folder, name + ".png");
        if (strip is null)
        {
            // Moment is 0 unless the shot sets it. A strip skips this wait and counts its own
            // start time from where Reach ended.
            game.Wait(shot.Moment);
            game.Step(10);
            game.SavePicture(path);
        }
        else
        {
            strip.Save(game, path);
        }
        var badTexts = game.Labels.Where(label => label.Overflows || label.Text.Contains("noText", StringComparison.Ordinal));
        // Gathered into an array here, because the game is disposed on return and a lazy query
        // would read it afterwards.
        return [.. game.Errors.Concat(badTexts.Select(label => $"{label.Owner} shows \"{label.Text}\" badly")).Select(fault => $"{name}: {fault}")];
    }
}
