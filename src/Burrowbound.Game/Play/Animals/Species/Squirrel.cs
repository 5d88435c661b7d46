namespace Burrowbound.Game;

/// <summary>After carrots only. Meeting one costs the rabbit nothing, not even its potion.</summary>
public sealed class Squirrel : Animal
{
    public override bool getEncount(Animal animal) => false;

    public override void meetAnimalEvent(StepTiming timing, Animal animal) { }
}
