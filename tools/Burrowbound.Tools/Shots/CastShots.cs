using static Burrowbound.Game.Ui;

namespace Burrowbound.Tools;

/// <summary>
/// Every animal in its four moods and four facings, and every rabbit skin in its four facings, for judging how
/// they read side by side.
/// </summary>
internal static class CastShots
{
    private const int SkinsOnAPage = 7;
    private static readonly string[] MoodNames = ["wait", "move", "encount", "start"];
    private static readonly string[] Facings = [nameof(Dir.Left), nameof(Dir.Right), nameof(Dir.BackLeft), nameof(Dir.BackRight)];

    private static readonly (string Name, string Key)[] Animals =
    [
        ("rabbit", "an0000_0000"), ("fox", "an0001_0000"), ("wolf", "an0002_0000"), ("bear", "an0003_0000"),
        ("squirrel", "an0004_0000"), ("shark", "an0005_0000"), ("bat", "an0006_0000"), ("boar", "an0007_0000"),
        ("alien", "an0008_0000"),
    ];

    public static IEnumerable<Shot> All =>
    [
        .. Animals.Select(animal => new Shot($"cast-{animal.Name}", setup => Show(setup, [animal.Key], Moods(animal.Key)))),
        .. SkinPages().Index().Select(page => new Shot($"cast-skins{page.Index + 1}", setup => Show(setup, [], Skins(page.Item)))),
    ];

    /// <summary>A row for each mood, a column for each facing.</summary>
    private static IEnumerable<Node> Moods(string key) =>
        from mood in MoodNames.Index()
        from facing in Facings.Index()
        select Pose(key, mood.Item, facing.Item).At(-720 + 480 * facing.Index, 330 - 270 * mood.Index);

    /// <summary>A column for each skin, a row for each facing.</summary>
    private static IEnumerable<Node> Skins(string[] skins) =>
        from skin in skins.Index()
        from facing in Facings.Index()
        select Dressed(skin.Item, facing.Item).At(-822 + 274 * skin.Index, 330 - 270 * facing.Index);

    private static IEnumerable<string[]> SkinPages() =>
        Records.Read<SkinDatas>(((TextAsset)Repository.Content.Locate(SkinDatas.AssetKey)[0].Read()).Text)._list
            .Select(skin => skin._skinNo).Chunk(SkinsOnAPage);

    private static GameDriver Show(GameSetup setup, string[] keys, IEnumerable<Node> figures)
    {
        var game = setup.WithSave().Boot().LoadAssets(["bg0001", .. keys]);
        game.OpenGroups(Group("Meadow", Run.Assets.Get<Node>("bg0001")!), Group("Cast", figures));
        game.Wait(1);
        return game;
    }

    /// <summary>Each mood is caught part of the way through, so that a pose of its own shows.</summary>
    private static Node Pose(string key, string mood, string facing) =>
        Figure(key, animation: null).Scale(1.4f).With<SpineObjectSetting>(spine =>
        {
            spine.init(spine.Require<SkeletonImage>());
            spine.setDirSkin(facing);
            string animation = SpineObjectSetting.getAnimationName(nameof(Animal), mood);
            float length = spine._skeleton.Data!.Animations[animation].Duration;
            spine.playAnimation(animation, roop: true, startTime: length * 0.3f);
        });

    private static Node Dressed(string skinNo, string facing) => SkinFigure.template(1.2f).With<SkinFigure>(figure =>
        figure.load(skinNo, () => figure._rabbitSpine.setDirSkin(facing)));
}
