namespace Burrowbound.Game;

/// <summary>Says what the adverts are and what is kept, and asks whether to show them. It is no scene state.</summary>
public sealed class ConsentForm : Component
{
    private Action<bool?> _answered = null!;

    /// <param name="current">The answer so far. With one, the form is the privacy options, and can be closed unanswered.</param>
    /// <param name="answered">Runs once the form has gone.</param>
    internal static Node template(bool? current, Action<bool?> answered)
    {
        var popup = Window("Popup", (1320, 900),
            Title(current is null ? "CONSENT_TITLE" : "CONSENT_OPTIONS_TITLE", Theme.Water, 820),
            Column(14, fact("advert", "CONSENT_POSTERS"), fact("shield", "CONSENT_PRIVACY"), fact("hint", "CONSENT_CHOICE"))
                .At(0, 118),
            Text(current is { } on ? on ? "CONSENT_NOW_ON" : "CONSENT_NOW_OFF" : "CONSENT_QUESTION", 42)
                .OneLine().Size(1160, 70).At(0, -180),
            Row(30, choice(current, false), choice(current, true)).At(0, -305));
        if (current is not null)
            popup.Add(answer(CornerCross(), "Leave", null));

        return Group(nameof(ConsentForm), Backdrop().Named("Dim"), popup.At(0, -20).Hidden())
            .Set<Canvas>(canvas => canvas.SortingOrder = ShellOrder.Advert)
            .Set<AnimationControl>(control => control.setBackGroundImage(control.Owner.Parent!.Require<Image>("Dim")))
            .With<ConsentForm>(form => form._answered = answered);
    }

    // The first form is asked for early in the boot, when there are no texts yet and the screen is still covered.
    protected override void OnShow() =>
        After(Wait.Until(() => Run.Scenes.GetScene("Master") is null), () => Owner.Child("Popup").Active = true);

    private static Node fact(string icon, string key) => Inset((1160, 150),
        Picture("icon_" + icon).Anchor(Anchors.Left).At(82, 0),
        Text(key, 34).Aligned(Anchors.Left).Stretch(160, 8, 28, 8));

    /// <summary>
    /// One answer. As the first question it is a reply; among the options it names the setting, and the one in force
    /// is green and ticked.
    /// </summary>
    private static Node choice(bool? current, bool accept)
    {
        string key = current is null ? accept ? "CONSENT_ACCEPT" : "CONSENT_DECLINE" : accept ? "CONSENT_SET_ON" : "CONSENT_SET_OFF";
        bool inForce = current == accept;
        var button = PillButton(key, (current is null ? accept : inForce) ? Theme.Leaf : Theme.Cream).Size(480, 120);
        if (inForce)
            button.Add(Picture("icon_check", 64).Named("InForce").Anchor(Anchors.Left).At(58, 9))
                .Set<Label>(label => label.Rect.Stretch(96, 7, 30, 24));
        return answer(button, accept ? "Accept" : "Decline", accept);
    }

    private static Node answer(Node button, string name, bool? accepted) =>
        button.Named(name).OnClick<ConsentForm>(form => form.close(accepted));

    private void close(bool? accepted)
    {
        SoundManager.getInstance().getSEPlayer().play(accepted == true ? "push_button01" : "push_button02");
        Require<AnimationControl>().close(() =>
        {
            Owner.Destroy();
            _answered(accepted);
        });
    }
}
