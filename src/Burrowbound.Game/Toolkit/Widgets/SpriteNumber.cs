namespace Burrowbound.Game;

/// <summary>A number as a centred row of digit pictures. The first child is the model for the other digits.</summary>
public sealed class SpriteNumber : Component
{
    /// <summary>0 to 9, the slash and the wave dash.</summary>
    public Sprite?[] _numberSprite = [];

    /// <summary>Images on a screen, or else sprite renderers in the world.</summary>
    public bool _ui;

    public float _spaceWidth;
    public bool _canUpdate = true;

    private NumberRenderer? _numberRenderer;

    /// <param name="canUpdate">False keeps this first number for good.</param>
    /// <param name="number">Digits, "/" and "～". Anything else leaves a gap.</param>
    public void init(bool canUpdate, string number)
    {
        _numberRenderer ??= Owner.Children switch
        {
            [var first, ..] when _ui && first.Get<Image>() is { } image => new ImageNumber(image),
            [var first, ..] when !_ui && first.Get<SpriteRenderer>() is { } renderer => new SpriteRendererNumber(renderer),
            _ => null,
        };
        setNumberSprite(number);
        _canUpdate = canUpdate;
    }

    public void setNumberSprite(string number, Sprite?[]? numberSprites = null)
    {
        if (_canUpdate)
            _numberRenderer?.setNumberSprite(number, _spaceWidth, numberSprites ?? _numberSprite);
    }

    public void setDisplay(bool display) => _numberRenderer?.digits.ForEach(digit => digit.Enabled = display);

    public bool getDisplay() => _numberRenderer?.digits[0].Enabled ?? true;

    public void changeSpriteColor(Color color, bool keepAlpha)
    {
        foreach (var digit in _numberRenderer?.digits.Cast<ITinted>() ?? [])
            digit.Color = keepAlpha ? color.WithAlpha(digit.Color.A) : color;
    }

    public bool getLocalPosition(int index, out Vector2 localPos)
    {
        var digit = _numberRenderer?.digits.ElementAtOrDefault(index);
        localPos = digit?.Owner.LocalPosition ?? Vector2.Zero;
        return digit is not null;
    }

    public bool getNumberSize(int index, out Vector2 size)
    {
        var digit = _numberRenderer?.digits.ElementAtOrDefault(index);
        size = digit is null ? Vector2.Zero : _numberRenderer!.sizeOf(digit);
        return digit is not null;
    }
}
