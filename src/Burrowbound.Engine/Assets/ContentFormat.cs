using System.Text.Json;
using System.Text.Json.Serialization;

namespace Burrowbound.Engine;

/// <summary>A kind of content file: its ending, the asset it holds, and how to read it given its key and path.</summary>
public sealed record ContentFormat(string Extension, Type Type, Func<string, string, object> Read)
{
    /// <summary>For hand-written files: camelCase keys, and a misspelt key is a fault.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    internal static ContentFormat[] BuiltIn { get; } =
    [
        Of(".svg", (key, path) => Sprite.Compose(key, [path], Palette.None)),
        Of(".skeleton.json", (key, path) => SkeletonFile.Read(path).Build(key)),
        new TimelineFormat().ToContentFormat(),
        Of(".font.json", Font.Read),
        Of(".ogg", (key, path) => new AudioClip(key, File.ReadAllBytes(path))),
        Of(".json", ReadText),
        Of(".txt", ReadText),
    ];

    public static ContentFormat Of<T>(string extension, Func<string, string, T> read) where T : class =>
        new(extension, typeof(T), read);

    public static T ReadJson<T>(string path) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json) ?? throw new InvalidDataException("The file is empty.");

    /// <summary>The full path of a file that another names relative to itself.</summary>
    internal static string Beside(string file, string reference) => Path.GetFullPath(reference, Path.GetDirectoryName(Path.GetFullPath(file))!);

    private static TextAsset ReadText(string key, string path) => new(key, File.ReadAllText(path));
}
