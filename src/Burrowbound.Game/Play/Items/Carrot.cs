namespace Burrowbound.Game;

public sealed class Carrot : ItemBehaviour
{
    private int _carrotNumber = -1;
    private bool _gatherd;

    /// <summary>Its slot in the save file, 0 to 2.</summary>
    public void setCarrotNumber(int carrotNumber) => _carrotNumber = carrotNumber;

    /// <summary>It was won in an earlier clear: only its shade is left, and that lies still.</summary>
    public void translucent()
    {
        _gatherd = true;
        _rendererControl.changeColor(new Color(0.5f, 0.5f, 0.5f, 0.5f));
    }

    public override void startNormalAnim()
    {
        if (!_gatherd)
            base.startNormalAnim();
    }

    public override void gather(Animal animal, PanelBehaviour ground)
    {
        if (animal is Rabbit)
            Owner.Scene.Require<ItemManager>().updateGatherData(_carrotNumber);
        else if (animal is Squirrel or Alien)
            Require<EatSetting>().setEatAction(animal);
        else
            return;
        pickUp(animal, ground, Owner.Destroy);
    }
}
