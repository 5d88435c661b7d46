namespace Burrowbound.Engine;

/// <summary>One asset of a <see cref="ContentLibrary"/>, read when it is first asked for.</summary>
public sealed class ContentEntry(string key, Type type, string source, Func<object> read)
{
    private readonly Lazy<object> _asset = new(read);

    public string Key { get; } = key;
    public Type Type { get; } = type;

    /// <summary>The file it comes from, relative to the content folder.</summary>
    public string Source { get; } = source;

    /// <exception cref="InvalidDataException">The file is missing or malformed; the message names it.</exception>
    public object Read(bool prepare = false)
    {
        try
        {
            if (prepare)
                (_asset.Value as IPreparable)?.Prepare();
            return _asset.Value;
        }
        catch (Exception exception) when (IsBadContent(exception))
        {
            throw new InvalidDataException($"{Source}: {exception.Message}", exception);
        }
    }

    // The parsers of five file formats throw all manner of things at bad input.
    internal static bool IsBadContent(Exception exception) => exception is not OutOfMemoryException;
}
