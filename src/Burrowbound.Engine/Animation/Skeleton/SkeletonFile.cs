/*
 * Turns a skeleton's JSON and the SVG files it names into the SkeletonData that figures are drawn
 * from. Read loads the JSON and Resolve folds in everything it extends, through Take; Build then
 * gathers each skin's SVG groups into parts. Build has to work on a resolved file, since only
 * there are the inherited entries present and the drawings' paths complete.
 */
using System.Xml.Linq;

namespace Burrowbound.Engine;

/// <summary>A skeleton as it is written in the content folder.</summary>
internal sealed class SkeletonFile
{
    /// <summary>
    /// The file itself is depth 0, so 16 levels of bases may lie beneath it. A file that extends
    /// itself, even by way of others, runs past that and throws instead of recursing without end.
    /// </summary>
    private const int LongestChain = 16;

    public string[] Extends { get; init; } = [];
    public float? Scale { get; set; }
    public Dictionary<string, string> Palette { get; init; } = [];
    public Dictionary<string, string> Parents { get; init; } = [];
    public Dictionary<string, string[]> Skins { get; init; } = [];
    public Dictionary<string, SkeletonAnimation> Animations { get; init; } = [];

    public static SkeletonFile Read(string path) => ContentFormat.ReadJson<SkeletonFile>(path).Resolve(path, []);

    /// <summary>This file merged over those it extends, with every drawing named by its full path.</summary>
    public SkeletonFile Resolve(string path, Dictionary<string, string> sheetPalette)
    {
        var merged = new SkeletonFile();
        merged.Take(this, path, depth: 0);
        // Take has already merged this file's palette, but the sheet's must beat inherited colours
        // and lose to the file's own, so the own ones go on again last.
        Merge(merged.Palette, sheetPalette);
        Merge(merged.Palette, Palette);
        return merged;
    }

    public SkeletonData Build(string name)
    {
        if (Skins.Count == 0)
            throw new InvalidDataException("The skeleton has no skin.");

        // Mirrored skins name the same drawings, and so share their parts and rasters.
        var palette = new Palette(Palette);
        var built = Skins.Values.DistinctBy(Identity).ToDictionary(Identity, files => BuildSkin(files, palette));
        return new(name, Scale ?? 1, Skins.ToDictionary(skin => skin.Key, skin => built[Identity(skin.Value)]), Animations);

        // The order of the files counts, because a later one can replace or place groups among
        // those of an earlier one.
        static string Identity(string[] files) => string.Join('|', files);
    }

    private static void Merge<T>(Dictionary<string, T> into, IEnumerable<KeyValuePair<string, T>> from)
    {
        foreach (var (key, value) in from)
            into[key] = value;
    }

    /// <summary>
    /// Only top-level groups with an id become bones, and their order here is the drawing order.
    /// After "body" and "arm", a "head" with data-after="body" gives body, head, arm.
    /// </summary>
    private static List<(SvgFile File, XElement Group)> GatherGroups(string[] files, Palette palette)
    {
        List<(SvgFile File, XElement Group)> groups = [];
        foreach (var file in files.Select(path => SvgFile.Read(path, palette)))
        {
            foreach (var group in file.Root.Elements().Where(element => element.Name.LocalName == "g" && Id(element) is not null))
            {
                // A repeated id takes over the earlier group's slot, so a later file can redraw a
                // bone without moving it. An anchor not gathered yet counts as absent, and the
                // group falls through to the next rule.
                if (IndexOf(Id(group)) is >= 0 and var same)
                    groups[same] = (file, group);
                else if (IndexOf((string?)group.Attribute("data-after")) is >= 0 and var after)
                    groups.Insert(after + 1, (file, group));
                else if (IndexOf((string?)group.Attribute("data-before")) is >= 0 and var before)
                    groups.Insert(before, (file, group));
                else
                    groups.Add((file, group));
            }
        }
        return groups;

        int IndexOf(string? id) => groups.FindIndex(other => Id(other.Group) == id);
    }

    private static string? Id(XElement group) => (string?)group.Attribute("id");

    private void Take(SkeletonFile file, string path, int depth)
    {
        if (depth > LongestChain)
            throw new InvalidDataException("The skeleton extends itself.");
        // Bases go in first so that this file overrides them, and a later base overrides an
        // earlier one.
        foreach (string basePath in file.Extends.Select(reference => ContentFormat.Beside(path, reference)))
            Take(ContentFormat.ReadJson<SkeletonFile>(basePath), basePath, depth + 1);

        Scale = file.Scale ?? Scale;
        Merge(Palette, file.Palette);
        Merge(Parents, file.Parents);
        Merge(Animations, file.Animations);
        // A skin replaces its namesake whole. Its paths are resolved against the file that lists
        // them, as bases may lie in other folders.
        foreach (var (skin, drawings) in file.Skins)
            Skins[skin] = [.. drawings.Select(drawing => ContentFormat.Beside(path, drawing))];
    }

    private Skin BuildSkin(string[] files, Palette palette)
    {
        var groups = GatherGroups(files, palette);
        // A group's own data-parent beats the Parents table. A group without child elements
        // becomes a bone that draws nothing but can still carry others.
        SkinPart[] parts =
        [
            .. groups.Select(part => new SkinPart(
                Id(part.Group)!,
                ParentIndex((string?)part.Group.Attribute("data-parent") ?? Parents.GetValueOrDefault(Id(part.Group)!)),
                new Vector2(SvgFile.Numbers(part.Group, "data-pivot", 2) ?? [0, 0]),
                SvgFile.Numbers(part.Group, "data-alpha", 1)?[0] ?? 1,
                part.Group.HasElements ? new SvgDrawing([part.File.Source(part.Group)]) : null)),
        ];

        // A parent may be drawn after its child, so order proves nothing and each chain is walked
        // to the root. More steps than there are parts means a loop, in which Skeleton.Posed would
        // recurse for ever.
        foreach (var part in parts)
        {
            for (int above = part.Parent, depth = 0; above >= 0; above = parts[above].Parent)
            {
                if (++depth > parts.Length)
                    throw new InvalidDataException($"The bone \"{part.Name}\" hangs from itself.");
            }
        }
        return new Skin(parts);

        // No parent, or one this skin lacks, gives -1, which hangs the bone from the root.
        int ParentIndex(string? parent) => groups.FindIndex(part => Id(part.Group) == parent);
    }
}
