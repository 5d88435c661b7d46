/*
 * Builds the node tree of the skin carousel and connects its components by child name.
 * SkinSelectUI puts a fixed ring of views on the sliding Carousel object, sets the texts, tag and
 * button in front of it, and hands them all to SkinSelectManager. The manager then refills those
 * same views as the carousel moves. Node names serve as keys for the lookups here and in
 * SkinRabbit, so a renamed node needs its lookups changed too.
 */
namespace Burrowbound.Game;

public static class SkinScreen
{
    /// <summary>
    /// Used both for the number of views and for the manager's _skinDistance, so that the ring
    /// still covers the window if the spacing changes.
    /// </summary>
    private const float Pitch = 330;
    private const float RabbitScale = 1.7f;
    /// <summary>
    /// 1692 / 330 + 4 is about 9.1, cut to 9. Setting the lowest bit turns an even result into the
    /// next odd one, because the manager fills Count / 2 places on each side of the centre: here 4
    /// + 1 + 4.
    /// </summary>
    private const int ViewCount = (int)(SkyWindow.ViewWidth / Pitch + 4) | 1;

    /// <summary>
    /// Hidden here means transparent and shrunk to 0.6, not inactive. When CanBuy turns true the
    /// button pops from 0.8 past full size to 1.06 and settles at 1 after 0.22 seconds.
    /// </summary>
    private static readonly AnimatorController SetButtonStates = new(
        [
            new("CantBuy", motion: new() { Scale = [(0, 0.6f)], Alpha = [(0, 0)] }) { Blend = 0.08f },
            new("StartSelect", 0.22f, new() { Scale = [(0, 0.8f, Ease.Out), (0.13f, 1.06f), (0.22f, 1)] }),
        ],
        new Transition("CantBuy", "StartSelect") { If = "CanBuy" },
        new Transition("StartSelect", "CantBuy") { Unless = "CanBuy" });

    public static Node SkinSelectUI() => Group("SkinSelectUI",
        SkyWindow.template(
            Text("SKINS", 56),
            Box("Carousel", Enumerable.Range(0, ViewCount).Select(_ => view())).With<SkinSelectManager>(),
            PlainText(size: 60).Named("SkinName").Outlined().OneLine().Size(640, 84).At(0, 326),
            Text("SKIN_NONE", 50).Named("Empty").Size(1200, 140),
            CarrotCountUI.plate().At(-660, 330),
            SkinFilterScreen.sortButton().At(570, 330),
            unlockTag().At(0, -315),
            setButton().At(0, -315))
            .StaysBehindDialogs())
        .Set<SkinSelectManager>(carousel =>
        {
            // The texts and buttons stand beside the carousel, not on it, so they are looked up
            // from the group above.
            var group = carousel.Owner.GetAbove<GameUIManager>()!;
            (carousel._displayRabbitList, carousel._skinDistance) = (carousel.Owner.GetAllBelow<SkinRabbit>(), Pitch);
            (carousel._skinNameText, carousel._emptyText) = (group.Require<Label>("SkinName"), group.Owner.Child("Empty"));
            (carousel._unlockTag, carousel._unlockText) = (group.Owner.Child("Unlock"), group.Require<LocalizeText>("Unlock"));
            // Searched inside the tag, because the set button and every view have a Price of their
            // own.
            carousel._unlockPrice = group.Owner.Child("Unlock").Require<Label>("Price");
            carousel._skinSetButton = group.Require<SetSkinButton>();
            carousel._skinSetButton._skinManager = carousel;
        });

    /// <summary>
    /// SkinRabbit.changeInfoImage finds this plate by the name Price and writes to the label in it.
    /// </summary>
    internal static Node priceTag(float width) =>
        Plate(width,
            Picture("icon_carrot", 84).Anchor(Anchors.Left).At(52, 10), PlainText(size: 52).OneLine().Stretch(86, 7, 30, 20))
            .Named("Price").Untouchable();

    /// <summary>What a locked skin asks for, where the set button stands for the others: its stage, then its price.</summary>
    private static Node unlockTag() =>
        Plate(510,
            Picture("icon_lock", 56).Anchor(Anchors.Left).At(48, 8),
            Text("SKIN_UNLOCK", 43).OneLine().Stretch(80, 7, 172, 20),
            Fill("Rule", Theme.Sand).Anchor(Anchors.Right).At(-166, 7).Size(5, 50),
            Picture("icon_carrot", 64).Anchor(Anchors.Right).At(-124, 10),
            PlainText(size: 50).Named("Price").OneLine().Anchor(Anchors.Right).Size(76, 70).At(-58, 8))
            .Named("Unlock").Untouchable().Hidden();

    /// <summary>
    /// Shares its spot with the unlock tag, which showUnlock activates just for a locked skin in
    /// the centre.
    /// </summary>
    private static Node setButton() =>
        PillButton<SetSkinButton>("SKIN_SET", Theme.Leaf).Size(400, 120).Animated(SetButtonStates)
            .Add(Box("Price", Picture("icon_carrot", 84).At(-48, 10), PlainText(size: 56).OneLine().Size(110, 80).At(42, 8)))
            .Set<SetSkinButton>(button =>
                (button._skinSetText, button._numRequiredCarrotText) =
                    (button.Owner.Child("Label"), button.Require<Label>("Price")));

    /// <summary>
    /// The stand's pivot and the ground's anchor are both at 0.3 of the height, so the rabbit grows
    /// around the point it stands on: at 1.5 the stand goes from 230 by 330 to 345 by 495. Info
    /// lies outside the stand because changeScale gives it a scale of its own. The manager moves a
    /// view in X alone, so the -102 set here stays.
    /// </summary>
    private static Node view() =>
        Box(nameof(SkinRabbit),
            Fill("Stand", Color.Clear).Anchor(Anchors.Center).Pivot(new(0.5f, 0.3f)).Size(230, 330)
                .Add(Box("Ground",
                    Picture("pa0002_0000").Named("Tile").Scale(1.1f).Set<Image>(tile => tile.FitToSprite(takePivot: true)),
                    SkinFigure.template(RabbitScale),
                    Box("Locked",
                        Figure(SkinFigure.Silhouette, animation: null).Scale(-RabbitScale, RabbitScale),
                        Picture("icon_lock", 96).At(0, 70),
                        PlainText(size: 34).Outlined().OneLine().Size(230, 50).At(0, -6)),
                    Sliced(Theme.Berry.Pill, Text("SKIN_NEW", 60).Outlined().OneLine().Stretch(30, 7, 30, 24))
                        .Named("New").Untouchable().Size(250, 120).Scale(0.4f).At(92, 214))
                    .Anchor(new(0.5f, 0.3f)))
                .OnClick<SkinRabbit>(view => view.Owner.GetAbove<SkinSelectManager>()!.onSkinButton(view)),
            Box("Info",
                Plate(330,
                    Picture("icon_check", 68).Tinted(Theme.Leaf).Anchor(Anchors.Left).At(64, 8),
                    Text("SKIN_EQUIPPED", 44).OneLine().Stretch(100, 7, 36, 20))
                    .Named("Equipped").Untouchable().Scale(0.7f),
                priceTag(210).Scale(0.7f))
                .At(0, -212))
            .At(0, -102)
            .With<SkinRabbit>(view =>
            {
                view._stand = view.Owner.Child("Stand");
                view._figure = view.Require<SkinFigure>();
                view._tileImage = view.Require<Image>("Tile");
                (view._cantSelectImage, view._newSkinText) = (view.Owner.Child("Locked"), view.Owner.Child("New"));
                (view._skinInfoGroup, view._cantBuyTextColor) = (view.Owner.Child("Info"), Color.Hex(0xe02f45));
            });
}
