/*
 * Finds the value of a keyed channel at a given time, as Motion does for each part of a pose, and
 * lets keys be written as tuples in code or as arrays in JSON.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Burrowbound.Engine;

public enum Ease { Smooth, Linear, In, Out, Step }

/// <summary>A value at a time. The ease shapes the way to the next key.</summary>
[JsonConverter(typeof(KeyframeConverter))]
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    /// <summary>
    /// Keys must be in ascending order of time, as the search stops at the first later one. Outside
    /// their range the first or last value holds; the fallback serves only a channel without keys.
    /// </summary>
    public static float Sample(ReadOnlySpan<Keyframe> keys, float time, float fallback)
    {
        if (keys.IsEmpty)
            return fallback;
        int next = 0;
        // Passing keys at exactly this time lets the later of two equal times win, and keeps the
        // divisor below above zero.
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[next == 0 ? 0 : ^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        float t = (time - from.Time) / (to.Time - from.Time);
        // Halfway from 0 to 10, Smooth gives 5, In 2.5 and Out 7.5; Step stays at 0 until the next
        // key.
        return float.Lerp(from.Value, to.Value, from.Ease switch
        {
            Ease.Linear => t,
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.Step => 0,
            _ => t * t * (3 - 2 * t),
        });
    }
}

/// <summary>Reads [time, value] and [time, value, "ease"].</summary>
internal sealed class KeyframeConverter : JsonConverter<Keyframe>
{
    public override Keyframe Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var key = JsonElement.ParseValue(ref reader);
        // An ease that is not one of the names, in whatever case, throws.
        var ease = key.GetArrayLength() > 2 ? Enum.Parse<Ease>(key[2].GetString()!, ignoreCase: true) : Ease.Smooth;
        return new(key[0].GetSingle(), key[1].GetSingle(), ease);
    }

    public override void Write(Utf8JsonWriter writer, Keyframe value, JsonSerializerOptions options) => throw new NotSupportedException();
}
