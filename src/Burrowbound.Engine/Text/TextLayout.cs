using System.Text;
using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>Everything that decides how a text looks.</summary>
internal readonly record struct TextStyle(
    string Content, Font Font, float Size, float SmallestSize, float LineHeight, bool Wraps,
    Vector2 Alignment, Vector2 Box, Color Color, Color OutlineColor, float OutlineWidth);

/// <summary>A text set in its box, whose top left corner is the origin.</summary>
internal sealed class TextLayout : Drawing
{
    // Capitals and kana both look centred when the baseline lies this far below the middle of the line.
    private const float BaselineDrop = 0.37f;

    private readonly List<Letter> _letters;
    private readonly List<TextLine> _lines;
    private readonly float _size;
    private SKTextBlob?[][]? _blobs;

    public TextLayout(TextStyle style)
    {
        Style = style;
        _letters = TextMarkup.Parse(style.Content, style.Font);
        _lines = Break(_size = style.Size);
        PreferredSize = Extent;
        while (Overflows && _size > style.SmallestSize)
            _lines = Break(_size = Math.Max(style.SmallestSize, _size * 0.95f));

        var corner = (style.Box - Extent) * new Vector2(style.Alignment.X, 1 - style.Alignment.Y);
        float margin = style.OutlineWidth + _size * 0.15f;
        Corner = corner;
        Bounds = SKRect.Inflate(SKRect.Create(corner.X, corner.Y, Extent.X, Extent.Y), margin, margin);
    }

    public TextStyle Style { get; }
    public override SKRect Bounds { get; }

    /// <summary>The size of the text before any shrinking.</summary>
    public Vector2 PreferredSize { get; }

    // A lone line needs no room for the gap to the next one.
    public bool Overflows => Extent.X > Style.Box.X + 0.5f || Extent.Y - (LineHeight - _size) > Style.Box.Y + 0.5f;

    public IEnumerable<string> Lines =>
        _lines.Select(line => string.Concat(_letters[line.Start..line.End].Select(letter => letter.Character)));

    private Vector2 Corner { get; }
    private float LineHeight => _size * Style.LineHeight;
    private Vector2 Extent => new(_lines.Max(line => line.Width) * _size, _lines.Count * LineHeight);

    /// <summary>How far from the left of the box the letter of that index stands in the first line.</summary>
    public float OffsetOf(int index) => LeftOf(_lines[0]) + _letters.Take(index).Sum(letter => letter.Glyph.Advance) * _size;

    public override void Paint(SKCanvas canvas)
    {
        var visible = canvas.LocalClipBounds;
        int first = Math.Max(0, (int)((visible.Top - Corner.Y) / LineHeight) - 1);
        int end = Math.Min(_lines.Count, (int)((visible.Bottom - Corner.Y) / LineHeight) + 2);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Style.OutlineWidth };

        // Every outline goes under every fill, or a letter's outline would bite into its neighbour.
        paint.IsStroke = true;
        for (int row = first; row < end && Style.OutlineWidth > 0; row++)
            PaintLine(canvas, row, paint);
        paint.IsStroke = false;
        for (int row = first; row < end; row++)
            PaintLine(canvas, row, paint);
    }

    private List<TextLine> Break(float size) => LineBreaker.Break(_letters, Style.Wraps ? (Style.Box.X + 0.5f) / size : float.MaxValue);

    private float LeftOf(TextLine line) => (Style.Box.X - line.Width * _size) * Style.Alignment.X;

    private void PaintLine(SKCanvas canvas, int row, SKPaint paint)
    {
        var line = _lines[row];
        var blobs = (_blobs ??= new SKTextBlob?[_lines.Count][])[row] ??= Runs(line);
        float baseline = Corner.Y + (row + 0.5f) * LineHeight + _size * BaselineDrop;
        for (int i = 0; i < blobs.Length; i++)
        {
            if (blobs[i] is not { } blob)
                continue;
            paint.Color = (paint.IsStroke ? Style.OutlineColor : _letters[line.Start + i].Color ?? Style.Color).ToSkia();
            canvas.DrawText(blob, LeftOf(line), baseline, paint);
        }
    }

    /// <summary>The line's stretches of one font and colour, each at the index of its first letter.</summary>
    private SKTextBlob?[] Runs(TextLine line)
    {
        var blobs = new SKTextBlob?[line.End - line.Start];
        float x = 0;
        for (int start = line.Start, end = start; start < line.End; start = end)
        {
            var first = _letters[start];
            List<ushort> ids = [];
            List<float> positions = [];
            for (; end < line.End && _letters[end].Glyph.Font == first.Glyph.Font && _letters[end].Color == first.Color; end++)
            {
                if (!Rune.IsWhiteSpace(_letters[end].Character))
                {
                    ids.Add(_letters[end].Glyph.Id);
                    positions.Add(x);
                }
                x += _letters[end].Glyph.Advance * _size;
            }
            using var font = first.Glyph.Font.At(_size);
            using var builder = new SKTextBlobBuilder();
            builder.AddHorizontalRun([.. ids], font, [.. positions], 0);
            blobs[start - line.Start] = builder.Build();
        }
        return blobs;
    }
}
