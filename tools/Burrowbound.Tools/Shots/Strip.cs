/*
 * Draws pictures of a running game side by side on a black sheet, up to four to a row, and lets
 * the game run on between them. The cells take the size of the game's own screen, and the times
 * count from the moment Save is called.
 */
using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>A run of frames on one sheet, each with its time, for judging a scene that moves.</summary>
internal sealed record Strip(int Frames, double From, double Every)
{
    private const int Columns = 4;
    private const int Gap = 4;

    public static PixelSize FrameSize => new(480, 270);

    public void Save(GameDriver game, string path)
    {
        var (width, height) = game.Runtime.Screen.Pixels;
        // Rows are rounded up: 10 frames give 4 columns and (10 + 3) / 4 = 3 rows. Frames must be
        // at least 1, since 0 would make the columns 0 and divide by them.
        int columns = Math.Min(Columns, Frames), rows = (Frames + columns - 1) / columns;
        // Gaps lie only between cells, so the last one is taken off: four cells of 480 make 4 *
        // 484 - 4 = 1932.
        using var sheet = new SKBitmap(columns * (width + Gap) - Gap, rows * (height + Gap) - Gap);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Directory.GetFiles(Path.Combine(Repository.ContentFolder, "fonts"), "*.ttf")[0]);
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { Color = SKColors.Black };
        canvas.Clear(SKColors.Black);

        game.Wait(From);
        for (int i = 0; i < Frames; i++)
        {
            var corner = new SKPoint(i % columns * (width + Gap), i / columns * (height + Gap));
            using var picture = game.Picture();
            using var frame = SKImage.FromBitmap(picture);
            canvas.DrawImage(frame, corner, SKSamplingOptions.Default);
            canvas.DrawText($"{From + i * Every:0.00}", corner + new SKPoint(6, 20), SKTextAlign.Left, font, ink);
            game.Wait(Every);
        }
        sheet.SavePng(path);
    }
}
