/*
 * Turns one sheet file into a content entry for each sprite and skeleton. The sheet and its
 * palette are read at once, so their faults reach the caller of Read, while each asset is composed
 * only when its entry is first read. Layer paths are relative to the sheet.
 */
namespace Burrowbound.Engine;

/// <summary>A file that composes many sprites and skeletons from shared drawings, in one palette.</summary>
internal sealed class Sheet
{
    public const string Extension = ".sheet.json";

    public Dictionary<string, string> Palette { get; init; } = [];
    public Dictionary<string, string[]> Sprites { get; init; } = [];
    public Dictionary<string, SkeletonFile> Skeletons { get; init; } = [];

    public static List<ContentEntry> Read(string path, string source)
    {
        var sheet = ContentFormat.ReadJson<Sheet>(path);
        var palette = new Palette(sheet.Palette);
        return
        [
            .. sheet.Sprites.Select(sprite => new ContentEntry(sprite.Key, typeof(Sprite), source,
                () => Sprite.Compose(sprite.Key, [.. sprite.Value.Select(layer => ContentFormat.Beside(path, layer))], palette))),
            .. sheet.Skeletons.Select(skeleton => new ContentEntry(skeleton.Key, typeof(SkeletonData), source,
                () => skeleton.Value.Resolve(path, sheet.Palette).Build(skeleton.Key))),
        ];
    }
}
