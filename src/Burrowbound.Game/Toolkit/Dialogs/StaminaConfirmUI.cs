namespace Burrowbound.Game;

/// <summary>Asks before a stage is started or retried, and spends a stamina point on yes.</summary>
public sealed class StaminaConfirmUI : YesNoDialog
{
    private const string Idle = "0000";
    private const string Spend = "0001";

    public SpineObjectSetting _staminaAnim = null!;

    /// <summary>Whether the last yes found a point to spend.</summary>
    public bool _spent { get; private set; }

    private SwitchButton buttons => Owner.GetAbove<SwitchButton>()!;

    public override void onClickYes()
    {
        playPushSE(true);
        StartRoutine(spendAndGo());
    }

    protected override void OnCreate() => _staminaAnim.init(_staminaAnim.Get<SkeletonImage>());

    protected override void OnShow() => _staminaAnim.playAnimation(Idle, roop: true);

    // Any counter will do, and the yes/no dialog always holds one.
    private static StaminaUI getStaminaUI() => Run.Scenes.Find<StaminaUI>(includeHidden: true)!;

    private IEnumerator<Wait> spendAndGo()
    {
        _spent = SaveDataManager.getInstance().getNumStamina() > 0;
        if (_spent)
        {
            buttons.switchCanPushButton(false);
            _staminaAnim.playAnimation(Spend, roop: false);
            yield return Wait.Seconds(_staminaAnim._skeleton.Duration);
            getStaminaUI().setNumStamina(-1);
        }

        // Unlocked first, so that an action which starts the closing keeps its own lock.
        buttons.switchCanPushButton(true);
        playAction(_yesActions);
    }
}
