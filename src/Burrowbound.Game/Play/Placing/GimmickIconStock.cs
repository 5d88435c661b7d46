using System.Globalization;

namespace Burrowbound.Game;

/// <summary>The badge on an icon: how many of its gimmick are left.</summary>
public sealed class GimmickIconStock : Component
{
    private SpriteNumber _spriteNumber = null!;

    public int _stock { get; private set; }

    /// <summary>An icon that never had any stock shows no badge.</summary>
    public void initialize(int num)
    {
        _stock = Math.Max(0, num);
        _spriteNumber = Require<SpriteNumber>();
        _spriteNumber.init(true, text);
        Owner.Active = isExistStock();
    }

    public bool isExistStock() => _stock > 0;

    public void increment() => setStock(_stock + 1);

    public void decrement() => setStock(Math.Max(0, _stock - 1));

    private string text => _stock.ToString(CultureInfo.InvariantCulture);

    private void setStock(int stock)
    {
        _stock = stock;
        _spriteNumber.setNumberSprite(text, null);
        Require<Image>().Color = isExistStock() ? Color.White : new Color(0.62f, 0.72f, 0.7f);
    }
}
