using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Burrowbound.Engine;

/// <summary>
/// JSON for plain records: the public fields are the keys, in their order. A key that is missing or null keeps the
/// field's default. Vectors and colours are objects with the keys x, y, z and r, g, b, a. The keys of a record that no
/// field takes, as those of a later version, are kept with the record read and written back after its own. A string
/// that cannot be held as it stands, one with half of a surrogate pair escaped alone as many writers leave a name cut
/// inside an emoji, is mended as it is read, with U+FFFD in the half's place, so that whatever is read can be written.
/// </summary>
public static class Records
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Shape, KeepOtherKeys } },
    };

    private static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true, IndentSize = 4, NewLine = "\n" };

    public static string Write<T>(T record, bool pretty = false) => JsonSerializer.Serialize(record, pretty ? Pretty : Compact);

    /// <param name="mended">Told where each mended string stands, as in "_stagesSaveData[2]._stageName".</param>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json, Action<string>? mended = null) where T : class =>
        JsonSerializer.Deserialize<T>(Mend(json, mended), Compact) ?? throw new JsonException("The text holds no record.");

    public static bool TryRead<T>(string json, [NotNullWhen(true)] out T? record, out string fault, Action<string>? mended = null)
        where T : class
    {
        try
        {
            (record, fault) = (Read<T>(json, mended), "");
        }
        catch (JsonException exception)
        {
            (record, fault) = (null, exception.Message);
        }
        return record is not null;
    }

    /// <summary>
    /// The text as UTF-8, with every escaped half of a surrogate pair that stands alone, in a key or a value, replaced by
    /// an escaped U+FFFD of the same length. Text that is no JSON is left for the reader to refuse.
    /// </summary>
    private static byte[] Mend(string json, Action<string>? mended)
    {
        // Halves standing alone in the string itself become U+FFFD here.
        byte[] text = Encoding.UTF8.GetBytes(json);
        if (!json.Contains("\\u", StringComparison.Ordinal))
            return text;
        var reader = new Utf8JsonReader(text);

        // Where the reader stands: a key in an object, an index in a list.
        List<(string? key, int index)> path = [];
        try
        {
            while (reader.Read())
            {
                var token = reader.TokenType;
                if (token is not JsonTokenType.PropertyName and not JsonTokenType.EndObject and not JsonTokenType.EndArray
                    && path.Count > 0 && path[^1].key is null)
                    path[^1] = (null, path[^1].index + 1);
                if (token is JsonTokenType.PropertyName or JsonTokenType.String && reader.ValueIsEscaped
                    && MendHalves(text, (int)reader.TokenStartIndex + 1, reader.ValueSpan.Length))
                {
                    if (token is JsonTokenType.PropertyName)
                        path[^1] = (reader.GetString(), 0);
                    mended?.Invoke(PathOf(path));
                }
                else if (token is JsonTokenType.PropertyName)
                    path[^1] = (reader.GetString(), 0);
                if (token is JsonTokenType.StartObject)
                    path.Add(("", 0));
                else if (token is JsonTokenType.StartArray)
                    path.Add((null, -1));
                else if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                    path.RemoveAt(path.Count - 1);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
        }
        return text;
    }

    private static string PathOf(List<(string? key, int index)> path) =>
        string.Concat(path.Select(step => step.key is null ? $"[{step.index}]" : "." + step.key)).TrimStart('.');

    /// <summary>Whether any escaped half stood alone in the raw string at that place; each such is replaced.</summary>
    private static bool MendHalves(byte[] text, int start, int length)
    {
        bool any = false;
        for (int at = start, end = start + length; at < end; at += text[at] == '\\' ? text[at + 1] == 'u' ? 6 : 2 : 1)
        {
            if (EscapedUnit(text, at, end) is not { } unit || !char.IsSurrogate(unit))
                continue;
            if (char.IsHighSurrogate(unit) && EscapedUnit(text, at + 6, end) is { } next && char.IsLowSurrogate(next))
            {
                at += 6;
                continue;
            }
            "\\uFFFD"u8.CopyTo(text.AsSpan(at));
            any = true;
        }
        return any;
    }

    private static char? EscapedUnit(byte[] text, int at, int end) =>
        at + 6 <= end && text[at] == '\\' && text[at + 1] == 'u'
        && ushort.TryParse(text.AsSpan(at + 2, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out ushort unit)
            ? (char)unit
            : null;

    private static void Shape(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        bool isValue = type.Type == typeof(Color) || type.Type == typeof(Vector2) || type.Type == typeof(Vector3);
        foreach (var member in type.Properties.ToArray())
        {
            if (isValue && member.Name.Length == 1)
                member.Name = member.Name.ToLowerInvariant();
            else if (member.AttributeProvider is not FieldInfo)
                type.Properties.Remove(member);
            else if (member.Set is { } set && !member.PropertyType.IsValueType)
                member.Set = (record, value) => SetUnlessNull(set, record, value);
        }
    }

    // Beside the record rather than in it, so that the records stay plain fields. A key that a field takes never lands
    // here, so what is written back cannot stand in for a field.
    private static readonly ConditionalWeakTable<object, Dictionary<string, JsonElement>> OtherKeys = [];

    private static void KeepOtherKeys(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || type.Type.IsValueType || type.Properties.Any(member => member.IsExtensionData))
            return;
        var keys = type.CreateJsonPropertyInfo(typeof(Dictionary<string, JsonElement>), "");
        keys.IsExtensionData = true;
        keys.Get = record => OtherKeys.TryGetValue(record, out var kept) ? kept : null;
        keys.Set = (record, kept) => OtherKeys.AddOrUpdate(record, (Dictionary<string, JsonElement>)kept!);
        type.Properties.Add(keys);
    }

    private static void SetUnlessNull(Action<object, object?> set, object record, object? value)
    {
        if (value is not null)
            set(record, value);
    }
}
