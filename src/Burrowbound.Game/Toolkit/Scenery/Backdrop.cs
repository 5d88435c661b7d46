/*
 * Turns a JSON list of layers into a Node template as large as the screen layout, with one child
 * for each layer in file order. A layer with a drift becomes a stretched node whose
 * RandomGenerateObject is filled in by configure; any other becomes a still picture. From sprite
 * sizes, heading and speeds, configure works out where decorations enter and how often.
 */
namespace Burrowbound.Game;

/// <summary>A backdrop file. It loads as a template that fills the screen when it is made on a canvas.</summary>
public sealed class Backdrop
{
    public const string Extension = ".backdrop.json";

    public static ContentFormat format { get; } =
        ContentFormat.Of(Extension, (key, path) => ContentFormat.ReadJson<Backdrop>(path).template(key));

    public required Layer[] layers { get; init; }

    /// <summary>
    /// Must choose as template does: a layer with a drift ignores its own sprite key.
    /// </summary>
    public IEnumerable<string> spriteKeys => layers.SelectMany(layer => layer.drift?.sprites ?? [layer.sprite]);

    private Node template(string key) =>
        new Node(key, layers.Select(layer => layer.drift?.node() ?? picture(layer.sprite))).Size(Screen.Layout.Width, Screen.Layout.Height);

    private static Node picture(string key) => new Node(key).With<Image>(image =>
    {
        (image.Sprite, image.RaycastTarget) = (Run.Assets.Get<Sprite>(key), false);
        image.FitToSprite(takePivot: true);
    });

    public sealed record Layer(string sprite = "", Drift? drift = null);

    public sealed record Drift(
        string[] sprites, int count, float[] direction, float[] x, float[] y, float[] scale, float[] speed, float[] alpha,
        float[]? sway = null, float spin = 0)
    {
        private static readonly float[] SwayTimes = [3.1f, 3.9f, 4.7f];

        internal Node node() => new Node("Drift").Stretch().With<RandomGenerateObject>(configure);

        private static RandomGenerateObject.Range range(float[] pair) => new(pair[0], pair[1]);

        private void configure(RandomGenerateObject generator)
        {
            Sprite[] pictures = [.. sprites.Select(Run.Assets.Get<Sprite>).OfType<Sprite>()];
            float largest = pictures.Select(picture => Math.Max(picture.Size.X, picture.Size.Y)).DefaultIfEmpty().Max() * scale[1];
            var heading = new Vector2(direction[0], direction[1]);
            bool sideways = Math.Abs(heading.X) >= Math.Abs(heading.Y);
            float way = (sideways ? Screen.Layout.Width : Screen.Layout.Height) + largest;
            // Decorations enter on the side the heading comes from, beyond the screen by half the
            // largest picture. Width 1000, largest 100 and heading (1, 0) give a way of 1100 and
            // an edge of -550.
            float edge = -Math.Sign(sideways ? heading.X : heading.Y) * way / 2;
            // The mean crossing time shared among the decorations: 1100 units at a mean speed of
            // 55 take 20 seconds, so 4 of them come 5 seconds apart.
            float interval = way / speed.Average() / count;

            generator._randomObjects = [.. pictures];
            // The first batch already fills the cap, so newcomers wait until one has left.
            generator._numGenerate = generator._numMaxGenerate = count;
            generator._moveVec = heading;
            // Only sideways drift is spaced, and only along X; otherwise both axes are off.
            generator._generateDistance = new(sideways ? 0 : -1, -1);
            (generator._initGeneratePosX, generator._initGeneratePosY) = (range(x), range(y));
            generator._rangePosX = sideways ? new(edge, edge) : range(x);
            generator._rangePosY = sideways ? range(y) : new(edge, edge);
            (generator._rangeScale, generator._rangeSpeed, generator._rangeAlpha) = (range(scale), range(speed), range(alpha));
            generator._rangeInterval = new(interval * 0.5f, interval);
            if (sway is [var across, var upward])
                generator._randomEasyAnim = [.. SwayTimes.Select(time => new EasyAnim.EasyAnimInfo(false, new(across, upward), true, false, -1, time))];
            if (spin != 0)
                generator._randomEasyAnimRotation = [.. SwayTimes.Select(time => new EasyAnimRotation.EasyAnimInfo(false, spin, true, false, -1, time))];
        }
    }
}
