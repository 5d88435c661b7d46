namespace Burrowbound.Tools;

/// <summary>What the checks ask of a content library.</summary>
internal static class ContentQueries
{
    public static T? Asset<T>(this ContentLibrary content, string key) where T : class =>
        content.Locate(key).FirstOrDefault(entry => entry.Key == key)?.Read() as T;

    /// <summary>The record in the text of that key; none if there is no such text or it holds something else.</summary>
    public static T? Record<T>(this ContentLibrary content, string key) where T : class =>
        content.Asset<TextAsset>(key) is { } text && Records.TryRead(text.Text, out T? record, out _) ? record : null;

    public static WorldList Catalogue(this ContentLibrary content) => content.Record<WorldList>(WorldList.AssetKey) ?? new();

    /// <summary>A fault for each key that holds no asset of that type.</summary>
    public static IEnumerable<string> Require<T>(this ContentLibrary content, string namedBy, params IEnumerable<string> keys) =>
        keys.Where(key => !content.Locate(key).Any(entry => entry.Key == key && entry.Type.IsAssignableTo(typeof(T))))
            .Select(key => $"{namedBy}: there is no {typeof(T).Name} \"{key}\".");
}
