/*
 * Declares animals that differ here in whom they hunt: Wolf, Shark and Alien answer getEncount
 * themselves, while Fox, Bat and Bear keep the answer of Animal.
 */
namespace Burrowbound.Game;

public sealed class Fox : Animal;

public sealed class Bat : Animal;

public sealed class Bear : Animal;

public sealed class Wolf : Animal
{
    /// <summary>
    /// Big animals are spared by a wolf, though not by a shark.
    /// </summary>
    public override bool getEncount(Animal animal) =>
        animal is not Wolf && !animal.has(AnimalAttribute.Big) && !animal.has(AnimalAttribute.Fly);
}

public sealed class Shark : Animal
{
    public override bool getEncount(Animal animal) => animal is not Shark && !animal.has(AnimalAttribute.Fly);
}

public sealed class Alien : Animal
{
    public override bool getEncount(Animal animal) => animal is not Alien;
}
