/*
 * Reads every entry in parallel, with preparation, and turns the failures into fault lines after
 * those the library already holds. CheckTool runs this first and stops at its faults, because the
 * other checks read files without guarding against failure.
 */
using System.Text.Json;

namespace Burrowbound.Tools;

/// <summary>Every file can be read, drawn or decoded, and no two claim one key.</summary>
public sealed class FilesCheck : IContentCheck
{
    public IEnumerable<string> FindFaults(ContentLibrary content) =>
        content.Faults.Concat(content.Entries.AsParallel().AsOrdered().Select(FaultOf).OfType<string>());

    private static string? FaultOf(ContentEntry entry)
    {
        try
        {
            // The parsed document is thrown away at once; only whether the text is valid JSON
            // matters here.
            if (entry.Read(prepare: true) is TextAsset text && entry.Source.EndsWith(".json", StringComparison.Ordinal))
                JsonDocument.Parse(text.Text).Dispose();
            return null;
        }
        catch (InvalidDataException exception)
        {
            return exception.Message;
        }
        catch (JsonException exception)
        {
            return $"{entry.Source}: {exception.Message}";
        }
    }
}
