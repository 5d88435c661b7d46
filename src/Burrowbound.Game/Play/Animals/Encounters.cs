/*
 * Supplies the two halves of an encounter for an animal: one judges whom it meets among its
 * companions, the other plays the scuffle. Judging also clears the action of the animal that
 * loses. When the player is one of the pair, the playing half first has to begin a catch, which
 * locks the play buttons and reserves the cutscene. The flag _openEncountScene is shared by these
 * steps and admits one catch until reset clears it.
 */
namespace Burrowbound.Game;

/// <summary>The scuffle when a hunter and its prey arrive on one panel. The catch is settled when the step ends.</summary>
public sealed class Encounters(TestGameManager manager, DestinationGroups groups, CatchCutscene cutscene)
{
    private const string Scuffle = "0000";
    private const string RabbitScuffle = "encount";
    private const float CutsceneDelay = 0.5f;

    private bool _openEncountScene;

    public PerformInfo performanceOf(Animal animal) =>
        new(() => judgeEncountAnimal(animal), found => playEncountEffect(animal, found));

    public void reset()
    {
        _openEncountScene = false;
        cutscene.cancel();
    }

    public void playEncountEffect(Animal self, Animal target)
    {
        // Takes self's position plus the mean of both centre offsets, so the pair is treated as
        // standing on one spot.
        var position = self.Owner.Position + (self._centerOffset + target._centerOffset) / 2;
        // Whichever of the two is not the player counts as the hunter; null means that the player
        // is not involved.
        var hunter = self._isPlayer ? target : target._isPlayer ? self : null;
        // When a catch is refused, this pair plays no animation, effect or sound.
        if (hunter is not null && !beginCatch(hunter, position))
            return;
        self._sprManager.playOnce("encount");
        target._sprManager.playOnce("encount");
        EffectManager.getInstance().playEffect(hunter is null ? Scuffle : RabbitScuffle, position, Color.White, 0, 1, 0);
        SoundManager.getInstance().getSEPlayer().play(hunter is null ? "no_rabbit_action" : "perf_occurs");
    }

    private static bool canMeet(Animal animal) => animal._state is AnimalState.Normal or AnimalState.Stop;

    /// <summary>
    /// Asks both sides, so the order of the pair does not matter, nor that a rabbit's getEncount
    /// names those it fears. A count gimmick that answers for either one calls the clash off.
    /// </summary>
    private static bool clash(Animal self, Animal other) =>
        canMeet(other)
        && (self.getEncount(other) || other.getEncount(self))
        && !self.getCountGimmickAction(other, StepTiming.StepEnd)
        && !other.getCountGimmickAction(self, StepTiming.StepEnd);

    /// <summary>Prey is stopped in its tracks, and gathers nothing. A rabbit only ever stops itself.</summary>
    private Animal? judgeEncountAnimal(Animal self)
    {
        if (!canMeet(self) || groups.companionsOf(self).FirstOrDefault(other => clash(self, other)) is not { } found)
            return null;
        // A Squirrel that finds an Alien hunts nothing, so it clears itself; an Alien that finds
        // the Squirrel clears the Squirrel. When a rabbit is found, nothing is cleared here.
        if (self is Rabbit)
            self.actionClear();
        else if (found is not Rabbit)
            (self.getEncount(found) ? found : self).actionClear();
        return found;
    }

    private bool beginCatch(Animal hunter, Vector2 position)
    {
        if (_openEncountScene || manager._prepareChangeState)
            return false;
        _openEncountScene = true;
        Run.Clock.Scale = 1;
        manager.lockPlayButtons();

        var effects = EffectManager.getInstance();
        effects.reservePlayActionEffect(RabbitScuffle, Scuffle, CutsceneDelay, _ => cutscene.open(hunter));
        // Picks plain scuffles within 1 unit that have played less than a tenth, so that they do
        // not run on under the rabbit's own scuffle.
        var justBegunHere = effects.searchPlayingEffect(
            effect => Vector2.Distance(effect.Owner.Position, position) <= 1,
            effect => effect.getPlayingTimeRate() < 0.1f,
            effect => effect.Name.Contains(Scuffle, StringComparison.Ordinal));
        foreach (var effect in justBegunHere)
            effects.deletePlayingEffect(effect);
        return true;
    }
}
