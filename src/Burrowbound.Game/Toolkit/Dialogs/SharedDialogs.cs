/*
 * Builds the node trees of the shared dialogs and fills the fields of their components. Each group
 * is named after its dialog class, because DialogOpening.dialog finds the group by that name. The
 * private helpers supply pieces that several dialogs use, and the wiring callbacks look these up
 * by the names the helpers give them. Texts that callers supply start empty, and parts of the
 * confirmation that only some showings need start hidden.
 */
namespace Burrowbound.Game;

/// <summary>The dialogs that the boot scene holds for the whole run, and that scenes list among their groups.</summary>
public static class SharedDialogs
{
    public static Node[] all() => [confirmation(), message(), staminaConfirm(), adConfirm(), loading()];

    public static Node confirmation() => Group(nameof(ConfirmationUI),
        Popup("Popup", (1040, 580),
            Title("DIALOG_CONFIRMATION").Hidden(),
            question(860, 220).At(0, 85),
            answers<ConfirmationUI>(390).Named("Answers").At(0, -150),
            // Each answer shows what it costs above it, so the counter stays inside the frame rather than over the
            // ribbon of the result screen behind.
            Box("RetryGroup",
                StaminaCounter.plate().Scale(0.6f).At(-210, -38),
                advertsLeft().At(210, -44)).Stretch().Hidden(),
            CloseCross().Hidden())
            .With<ConfirmationUI>(dialog =>
            {
                wireYesNo(dialog);
                // The title starts hidden; setTitleText shows or hides its parent, the ribbon,
                // together with the text.
                dialog._titleText = dialog.Require<LocalizeText>("Title");
                dialog._numCanSeeADText = dialog.Require<LocalizeText>("AdvertsLeft");
                // Has to sit directly in the frame, since displayRetrySetting resizes the group's
                // parent. With a room of 100 the frame grows from 580 to 680 and the answers move
                // from -150 to -200, so they stay 140 above its foot: 290 - 150 and 340 - 200.
                dialog._retryGroup = dialog.Owner.Child("RetryGroup");
                dialog._closeButton = dialog.Require<CloseButton>();
                (dialog._answers, dialog._retryRoom) = (dialog.Owner.Child("Answers"), 100);
                // The false makes no in the retry variant run its actions at once, without the
                // closing, because there it is an answer of its own. onClickNo finds the entry by
                // the key that the no button shows, so the no keys of the two entries have to
                // differ.
                dialog._buttonTextKeyList = [new("Default", "YES", "NO"), new("Retry", "RETRY_WITH_AD", "RETRY_WITH_STAMINA", false)];
            }));

    public static Node message() => Group(nameof(MessageUI),
        Popup("Popup", (960, 500),
            Column(10, question(780, 230), PillButton("OK", Theme.Leaf).Size(340, 120).OnClick<MessageUI>(dialog => dialog.onClickOk()))
                .At(0, 10),
            CloseCross())
            .With<MessageUI>(dialog =>
            {
                // Setting this field also exempts the text from the language refresh that init()
                // arranges, so it has to be set before init() runs.
                dialog._confirmationText = dialog.Require<LocalizeText>("Question");
                (dialog._okButton, dialog._closeButton) = (dialog.Require<Button>("OK"), dialog.Require<CloseButton>());
            }));

    public static Node staminaConfirm() => Group(nameof(StaminaConfirmUI),
        Popup("Popup", (960, 720),
            showcase(Figure("ui_stamina").With<SpineObjectSetting>()).At(0, 150),
            question(800, 140).At(0, -70),
            answers<StaminaConfirmUI>(340).At(0, -220))
            .With<StaminaConfirmUI>(dialog =>
            {
                wireYesNo(dialog);
                // The spinner component comes from the With call on the stamina figure above.
                dialog._staminaAnim = dialog.Require<SpineObjectSetting>();
            }));

    public static Node adConfirm() => Group(nameof(ADConfirmUI),
        Popup("Popup", (960, 760),
            question(760, 150).At(0, 245),
            showcase(Picture("", 190).Named("Reward")).At(0, 30),
            advertsLeft().At(0, -152),
            PillButton("WATCH_AD_STAMINA", Theme.Carrot).Named("Watch").Size(620, 120).At(0, -248)
                .Add(Picture("icon_advert", 76).Anchor(Anchors.Left).At(84, 9))
                .Set<Label>(label => label.Rect.Stretch(130, 7, 50, 24))
                .OnClick<ADConfirmUI>(dialog => dialog.onButton()),
            CloseCross())
            .With<ADConfirmUI>(dialog =>
            {
                dialog._confirmationText = dialog.Require<LocalizeText>("Question");
                dialog._numCanSeeADText = dialog.Require<LocalizeText>("AdvertsLeft");
                // The button is named Watch so that the lookup does not hang on its label, which
                // setDisplayInfo changes.
                dialog._playADButtonText = dialog.Require<LocalizeText>("Watch");
                dialog._image = dialog.Require<Image>("Reward");
                // setDisplayInfo matches a reward's class name against the first value.
                // HintButton, for example, gets the hint icon and WATCH_AD_HINT, while a name
                // missing here turns off both the picture and the button's label.
                dialog._displayInfo =
                [
                    new("StaminaUI", Theme.sprite("icon_heart"), "WATCH_AD_STAMINA"),
                    new("HintButton", Theme.sprite("icon_hint"), "WATCH_AD_HINT"),
                ];
            }));

    public static Node loading() => Group(nameof(LoadingUI),
        Backdrop().Set<UIBackground>(backdrop => backdrop._resetColorOnEnable = true),
        Figure("ui_spinner").Named("Popup").Scale(1.5f).With<SpineObjectSetting>().With<LoadingUI>(spinner =>
        {
            // The backdrop is a sibling of the spinner, so it is reached through their common
            // parent.
            spinner._uiBackground = spinner.Owner.Parent!.Require<UIBackground>();
            // Keeps the spinner turning while the game's time is scaled down or stopped.
            spinner.Require<SkeletonImage>().Skeleton.UsesUnscaledTime = true;
        }));

    private static Node question(float width, float height) => Text("", 50).Named("Question").Size(width, height);

    /// <summary>
    /// The text sizes the plate around it: its fit lists the parent's rect, with a padding of 24
    /// and 4, so the plate follows the length of the translated line.
    /// </summary>
    private static Node advertsLeft() => Sliced("ui_rounded",
        Text("ADS_LEFT_TODAY", 30).With<AutoResizeText>(fit => (fit._padding, fit._resizeTransforms) = (new(24, 4), [fit.Owner.Parent!.Rect!])))
        .Named("AdvertsLeft").Tinted(Theme.Sand);

    private static Node showcase(Node subject) => Box("Showcase", Picture("ui_glow", 340), subject);

    /// <summary>No on the left, and on the right the answer that goes on.</summary>
    internal static Node answers<T>(float width, string yes = "YES") where T : YesNoDialog => Row(30,
        PillButton("NO", Theme.Cream).Named("No").Size(width, 120).OnClick<T>(dialog => dialog.onClickNo()),
        PillButton(yes, Theme.Leaf).Named("Yes").Size(width, 120).OnClick<T>(dialog => dialog.onClickYes()));

    /// <summary>
    /// Any dialog passed here needs elements named Question, Yes and No; question() and answers()
    /// supply them.
    /// </summary>
    internal static void wireYesNo(YesNoDialog dialog) => (dialog._confirmationText, dialog._yesText, dialog._noText) =
        (dialog.Require<LocalizeText>("Question"), dialog.Require<LocalizeText>("Yes"), dialog.Require<LocalizeText>("No"));
}
