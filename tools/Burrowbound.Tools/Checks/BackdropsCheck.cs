/*
 * Reads each content entry whose source ends in the backdrop extension straight from its JSON
 * file, and reports the sprite keys in it that match no Sprite entry.
 */
namespace Burrowbound.Tools;

/// <summary>The layers and decorations of every backdrop exist.</summary>
public sealed class BackdropsCheck : IContentCheck
{
    public IEnumerable<string> FindFaults(ContentLibrary content) =>
        from file in content.Entries
        where file.Source.EndsWith(Backdrop.Extension, StringComparison.Ordinal)
        let backdrop = ContentFormat.ReadJson<Backdrop>(Path.Combine(content.Folder, file.Source))
        from fault in content.Require<Sprite>(file.Source, backdrop.spriteKeys)
        select fault;
}
