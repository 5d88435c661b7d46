/*
 * Makes the content format that reads a timeline whose tracks and markers may be subclasses.
 * ToContentFormat hooks AddSubclasses into the serializer, which calls it for each type whose
 * contract it builds. The file's key becomes the timeline's name.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Burrowbound.Engine;

/// <summary>Reads timeline files. The "type" of a track or marker names its class, and a game can add its own.</summary>
public sealed class TimelineFormat(params Type[] gameTypes)
{
    private readonly Type[] _types = [typeof(MotionTrack), typeof(SignalMarker), .. gameTypes];

    public ContentFormat ToContentFormat()
    {
        // A copy, so the shared options stay as they are.
        var options = new JsonSerializerOptions(ContentFormat.Json)
        {
            AllowOutOfOrderMetadataProperties = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AddSubclasses } },
        };
        return ContentFormat.Of(".timeline.json", (key, path) =>
        {
            var timeline = JsonSerializer.Deserialize<Timeline>(File.ReadAllText(path), options) ?? throw new InvalidDataException("The file is empty.");
            timeline.Name = key;
            return timeline;
        });
    }

    private void AddSubclasses(JsonTypeInfo info)
    {
        if (info.Type != typeof(Track) && info.Type != typeof(Marker))
            return;
        info.PolymorphismOptions = new() { TypeDiscriminatorPropertyName = "type" };
        // The short class name is the discriminator: "MotionTrack" is offered for a Track,
        // "SignalMarker" for a Marker.
        foreach (var type in _types.Where(type => type.IsSubclassOf(info.Type)))
            info.PolymorphismOptions.DerivedTypes.Add(new(type, type.Name));
    }
}
