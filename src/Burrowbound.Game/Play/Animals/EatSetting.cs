namespace Burrowbound.Game;

/// <summary>Makes an animal stop to eat: the nut on its panel, or a carrot that was meant for the rabbit.</summary>
public sealed class EatSetting : Component
{
    public Color _eatEffectColor = Color.White;
    public int _eatCount = 1;
    public int _eatPriority = 1;

    /// <summary>The squash of each bite.</summary>
    public EasyAnimScale.EasyAnimInfo[] _eatAnimInfo = [new(false, new(0.06f, -0.07f), true, true, 3, 0.2f)];

    /// <summary>The animal spends its next step eating. A carrot is gone by then, so the meal belongs to the animal.</summary>
    public void setEatAction(Animal animal) => animal.addCountGimmick(new()
    {
        _className = nameof(EatSetting),
        _count = _eatCount,
        _countdownTiming = StepTiming.StepStart,
        _priority = _eatPriority,
        _countAction = timing =>
        {
            if (timing != StepTiming.StepStart)
                return;
            animal.setEventAction(AnimalEventType.Stop, _eatPriority);
            animal.changeState(AnimalState.Stop);
            eat(animal, crumbsDelay: 0.4f);
        },
        _finishAction = () => animal.changeState(AnimalState.Normal),
    });

    /// <summary>An animal that cannot leave the nut eats again at once.</summary>
    public void setEatStayAction(Animal animal)
    {
        animal.addAction(new ActAction(() => eat(animal, animal.getMoveAnimationWaitTime(before: true))));
        animal.addStayAct(animal.getLastMoveData()._nextPanel, Math.Max(0, Meal.lengthOf(_eatAnimInfo) - animal._moveSpeed));
    }

    private void eat(Animal animal, float crumbsDelay)
    {
        Meal.begin(animal, _eatAnimInfo);
        var mouth = animal.Owner.Position + animal._centerOffset;
        EffectManager.getInstance().playEffect("ef0002", mouth, _eatEffectColor, crumbsDelay, 0.75f, 0);
        if (animal is Rabbit)
            SoundManager.getInstance().getSEPlayer().play("se1016");
    }
}
