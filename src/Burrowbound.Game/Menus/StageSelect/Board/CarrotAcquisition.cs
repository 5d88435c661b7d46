namespace Burrowbound.Game;

/// <summary>The carrots taken in a cleared stage, under its panel. The first three children are the carrots.</summary>
public class CarrotAcquisition : Component
{
    public void SetCarrotAcquisition(bool[] carrots, bool clear)
    {
        Owner.Active = clear;
        for (int i = 0; i < carrots.Length; i++)
            Owner.Children[i].Require<SpriteRenderer>().Color = carrots[i] ? Color.White : Color.Clear;
    }
}
