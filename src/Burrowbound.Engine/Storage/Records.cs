using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Burrowbound.Engine;

/// <summary>
/// JSON for plain records: the public fields are the keys, in their order. A key that is missing or null keeps the
/// field's default. Vectors and colours are objects with the keys x, y, z and r, g, b, a. The keys of a record that no
/// field takes, as those of a later version, are kept with the record read and written back after its own.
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

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Compact) ?? throw new JsonException("The text holds no record.");

    public static bool TryRead<T>(string json, [NotNullWhen(true)] out T? record, out string fault) where T : class
    {
        try
        {
            (record, fault) = (Read<T>(json), "");
        }
        catch (JsonException exception)
        {
            (record, fault) = (null, exception.Message);
        }
        return record is not null;
    }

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
