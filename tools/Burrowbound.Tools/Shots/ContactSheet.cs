/*
 * Draws sets of shots as contact sheets and saves each as one PNG. Run picks the sheets by name
 * and has each Save itself; Save takes its pictures in parallel through Take, then draws them one
 * by one on a shared canvas. Faults travel back beside the pictures, gain the sheet's and shot's
 * names, and are printed by Run at the end. They also decide the exit code.
 */
using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>
/// Many screens side by side on one picture, each small and named, for judging a whole set at a glance. The inspection,
/// if any, finds faults in each screen.
/// </summary>
internal sealed record ContactSheet(string Name, int Columns, IReadOnlyList<Shot> Shots, Func<GameDriver, IEnumerable<string>>? Inspect = null)
{
    private const int Gap = 6;
    private const int Caption = 26;
    private static readonly PixelSize Cell = new(640, 360);

    /// <summary>
    /// The world shots, the screens that come in sets (stories, manual pages, skins, tutorial steps), and all the stages
    /// at their start view, a world to a sheet.
    /// </summary>
    public static IEnumerable<ContactSheet> All =>
    [
        new("worlds", 4, [.. PlaceShots.All]),
        Set("stories", "story-ct"),
        Set("manual", "manual-"),
        Set("skins", "skin"),
        Set("tutorial", "tutorial-"),
        .. Saves.Catalogue._list.Select(world => new ContactSheet($"stages-world{world._no}", 5,
        [
            .. world._stageDatas.Select(stage => StageName.of(world._no, stage._no))
                .Select(name => new Shot(name, setup => setup.WithSave().Placing(name))),
        ], BoardFit.Faults)),
    ];

    /// <summary>
    /// Picks shots by the start of their names, so a new shot joins a sheet by its name alone, and
    /// renaming one can drop it.
    /// </summary>
    private static ContactSheet Set(string name, string prefix) =>
        new(name, 4, [.. Shot.All.Where(shot => shot.Name.StartsWith(prefix, StringComparison.Ordinal))]);

    /// <summary>
    /// Returns 2 if no sheet matches, 1 if a fault was met and 0 otherwise. An unknown name is
    /// passed over as long as another one matches.
    /// </summary>
    public static int Run(string folder, IReadOnlyList<string> names)
    {
        var sheets = All.Where(sheet => names.Count == 0 || names.Contains(sheet.Name)).ToList();
        if (sheets.Count == 0)
        {
            Console.Error.WriteLine($"There is no such sheet. The sheets: {string.Join(' ', All.Select(sheet => sheet.Name))}");
            return 2;
        }
        Directory.CreateDirectory(folder);
        // The array makes every chosen sheet be saved before the first fault is printed.
        string[] faults = [.. sheets.SelectMany(sheet => sheet.Save(folder))];
        foreach (string fault in faults)
            Console.Error.WriteLine(fault);
        return faults.Length == 0 ? 0 : 1;
    }

    /// <summary>Returns the faults met, as the shot tool does.</summary>
    public string[] Save(string folder)
    {
        // Rounds up, so that a part-filled last row has room: 9 shots in 4 columns give 12 / 4 = 3
        // rows.
        int rows = (Shots.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Columns * (Cell.Width + Gap) + Gap, rows * (Cell.Height + Caption + Gap) + Gap);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Directory.GetFiles(Path.Combine(Repository.ContentFolder, "fonts"), "*.ttf")[0]);
        using var font = new SKFont(typeface, 20);
        using var ink = new SKPaint { Color = SKColors.White };
        canvas.Clear(new SKColor(0x4a, 0x32, 0x26));

        // The order must be kept, because names and faults are matched to pictures by index. The
        // canvas is shared, so drawing waits until all the pictures are taken.
        var pictures = Shots.AsParallel().AsOrdered().Select(shot => Take(shot, Inspect)).ToList();
        foreach (var (index, (picture, faults)) in pictures.Index())
        {
            // In 4 columns, index 5 is column 1 of row 1: left is 6 + 646 = 652 and top is 6 + 392
            // = 398.
            float left = Gap + index % Columns * (Cell.Width + Gap), top = Gap + index / Columns * (Cell.Height + Caption + Gap);
            canvas.DrawText(Shots[index].Name, left + 4, top + 20, SKTextAlign.Left, font, ink);
            using (picture)
            using (var image = SKImage.FromBitmap(picture))
            {
                var place = SKRect.Create(left, top + Caption, Cell.Width, Cell.Height);
                canvas.DrawImage(image, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }
        sheet.SavePng(Path.Combine(folder, Name + ".png"));
        return [.. pictures.Index().SelectMany(taken => taken.Item.Faults, (taken, fault) => $"{Name}, {Shots[taken.Index].Name}: {fault}")];
    }

    private static (SKBitmap Picture, string[] Faults) Take(Shot shot, Func<GameDriver, IEnumerable<string>>? inspect)
    {
        using var game = shot.Reach(new GameSetup());
        // Takes the pointer off the screen, so that no button is drawn as hovered.
        game.Mouse.Leave();
        game.Wait(shot.Moment);
        game.Step(10);
        // The faults are copied into an array while the game is still open; a lazy sequence would
        // be read after its disposal.
        return (game.Picture(), [.. game.Errors, .. inspect?.Invoke(game) ?? []]);
    }
}
