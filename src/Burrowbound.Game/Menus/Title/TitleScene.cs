namespace Burrowbound.Game;

public static class TitleScene
{
    public static Node[] roots() =>
    [
        new Node("TitleUI",
            picture("bg_title_sky"),
            picture("bg_title_land"),
            picture("logo_en").At(0, 300),
            new Node("Rabbit").At(-590, -365).Scale(-2.9f, 2.9f).With<SkeletonImage>(view =>
            {
                view.Skeleton.Data = Run.Assets.Get<SkeletonData>("an0000_0000");
                view.Skeleton.Play("0000", loop: true);
            }),
            new Node("Start",
                new Node("Label").Stretch(20, 0, 20, 16).With<Label>(label =>
                    (label.Text, label.FontSize, label.OutlineWidth, label.OutlineColor) = ("Start・はじめる", 52, 6, Color.Hex(0x4a3226))))
                .At(0, -430).Size(560, 120)
                .With<Image>(image => (image.Sprite, image.Mode) = (Run.Assets.Get<Sprite>("ui_pill_leaf"), ImageMode.Sliced))
                .With<Button>())
            .With<Canvas>().Stretch(),
    ];

    private static Node picture(string key) => new Node(key).With<Image>(image =>
    {
        image.Sprite = Run.Assets.Get<Sprite>(key);
        image.FitToSprite(takePivot: true);
    });
}
