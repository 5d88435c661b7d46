/*
 * Reads an SVG as XML, after the palette has worked on its text, and writes documents that stand
 * on their own. Read finds the file and, if asked, one group by its id. Source wraps that group in
 * copies of its ancestors and adds the definitions it needs, which Definitions collects from the
 * whole file.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>An SVG file, or one group of it, as XML.</summary>
internal sealed class SvgFile
{
    /// <summary>Every source is given this same canvas round its origin, so that layers and parts line up unclipped.</summary>
    public const int Reach = 4096;

    private readonly XElement? _group;

    private SvgFile(XElement root, XElement? group) => (Root, _group) = (root, group);

    public XElement Root { get; }

    /// <summary>
    /// A missing attribute reads as null and fails the pattern just as a width or height of zero
    /// does, so both end in the exception.
    /// </summary>
    public SKRect ViewBox => Numbers(Root, "viewBox", 4) is [var x, var y, > 0 and var width, > 0 and var height]
        ? SKRect.Create(x, y, width, height)
        : throw new InvalidDataException("The drawing has no viewBox.");

    /// <summary>Reads "FILE" or "FILE#GROUP".</summary>
    public static SvgFile Read(string reference, Palette palette)
    {
        // In "a.svg#hat" the mark is 1, so the path is the first five characters and the id starts
        // at index 6.
        int mark = reference.LastIndexOf(".svg#", StringComparison.Ordinal);
        string path = mark < 0 ? reference : reference[..(mark + 4)];
        var root = XElement.Parse(palette.Apply(File.ReadAllText(path)));
        if (mark < 0)
            return new(root, null);

        string id = reference[(mark + 5)..];
        return new(root, root.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id)
            ?? throw new InvalidDataException($"{Path.GetFileName(path)} has no group \"{id}\"."));
    }

    public static float[]? Numbers(XElement element, string attribute, int count)
    {
        // An absent attribute gives null so that a caller can fall back to a default; a wrong
        // count throws.
        if (element.Attribute(attribute) is not { Value: var text })
            return null;
        float[] numbers = [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
        return numbers.Length == count ? numbers : throw new InvalidDataException($"{attribute} needs {count} numbers.");
    }

    /// <summary>A document that draws just the group, under the attributes of everything above it.</summary>
    public string Source(XElement? group = null)
    {
        group ??= _group ?? Root;
        // The constructor copies the element, so the edits below leave Root as it was for the next
        // call.
        var document = new XElement(group);
        // Ancestors come nearest first, so each turn wraps one level further out. Only their
        // attributes are taken, which leaves siblings out.
        foreach (var ancestor in group.Ancestors())
            document = new XElement(ancestor.Name, ancestor.Attributes(), document);
        if (group != Root)
            document.AddFirst(new XElement(Root.Name.Namespace + "defs", Definitions(group)));

        // Replaces the file's own view box, so the origin lands at (4096, 4096); SvgDrawing shifts
        // it back when recording.
        document.SetAttributeValue("viewBox", $"{-Reach} {-Reach} {2 * Reach} {2 * Reach}");
        document.SetAttributeValue("width", 2 * Reach);
        document.SetAttributeValue("height", 2 * Reach);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>What the group refers to outside itself, directly or in turn.</summary>
    private List<XElement> Definitions(XElement group)
    {
        // The list grows while it is walked, so references inside a found element are followed
        // too. The group itself comes first and is cut off at the end.
        List<XElement> kept = [group];
        for (int i = 0; i < kept.Count; i++)
        {
            foreach (var attribute in kept[i].DescendantsAndSelf().Attributes())
            {
                if (attribute.Name.LocalName != "href" && !attribute.Value.StartsWith("url(", StringComparison.Ordinal))
                    continue;
                // Both "#a" and "url(#a)" come down to "a".
                string id = attribute.Value[(attribute.Value.IndexOf('#') + 1)..].TrimEnd(')');
                var target = Root.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id);
                // Skipping what already lies inside a kept element avoids duplicates and ends
                // circular references.
                if (target is not null && !target.AncestorsAndSelf().Any(kept.Contains))
                    kept.Add(target);
            }
        }
        return kept[1..];
    }
}
