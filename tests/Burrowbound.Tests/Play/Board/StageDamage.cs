using System.Text.Json;
using System.Text.Json.Nodes;

namespace Burrowbound.Tests;

/// <summary>Damages a stage file the way a careless hand, another tool or a broken disk might, from a seed.</summary>
public static class StageDamage
{
    private static readonly string[] Lists = ["_groundPanelData", "_animalData", "_itemData", "_setPanelData", "_hintData"];
    private static readonly string[] Identifiers = ["0099", "", "00", "9999", "abcd", "0000_0000", "0001", "0003", "1234567", "0021", "9997"];
    private static readonly double[] Numbers = [-1, -7, 0, 1, 2, 3, 5, 31, 100, 101, int.MaxValue, int.MinValue, 2147483648, 1e12, 2.5, -0.5];
    private static readonly Func<JsonNode?>[] WrongTypes =
        [() => "x", () => "", () => null, () => true, () => new JsonObject(), () => new JsonArray(), () => new JsonArray(1, 2), () => 2.5];

    /// <summary>One to three damages of the kinds below, each where the seed falls.</summary>
    public static string damage(string stageText, Random random)
    {
        var stage = JsonNode.Parse(stageText)!;
        int count = random.Next(5) switch { 3 => 2, 4 => 3, _ => 1 };
        for (int done = 0; done < count;)
        {
            if (damageOnce(stage, random))
                done++;
        }
        return stage.ToJsonString();
    }

    private static bool damageOnce(JsonNode stage, Random random)
    {
        var nodes = below(stage).ToList();
        var numbers = nodes.Where(node => kindOf(node) == JsonValueKind.Number).ToList();
        switch (random.Next(9))
        {
            case 0: // a null in a list
                var list = stage[Lists[random.Next(Lists.Length)]]?["_list"] as JsonArray;
                list?.Insert(random.Next(list.Count + 1), null);
                return list is not null;
            case 1: // a list too short or too long
                if (pick(nodes.OfType<JsonArray>().ToList(), random) is not { } array)
                    return false;
                if (array.Count > 0 && random.Next(2) == 0)
                    array.RemoveAt(random.Next(array.Count));
                else
                    array.Add(array.Count > 0 && random.Next(3) > 0 ? array[random.Next(array.Count)]?.DeepClone() : number(random));
                return true;
            case 2: // a value of the wrong type
                return replace(pick(nodes, random), WrongTypes[random.Next(WrongTypes.Length)]());
            case 3: // a missing key
                if (pick(nodes.Where(node => node.Parent is JsonObject).ToList(), random) is not { } keyed)
                    return false;
                keyed.Parent!.AsObject().Remove(keyed.GetPropertyName());
                return true;
            case 4 or 5: // a negative, huge or fractional number
                return replace(pick(numbers, random), number(random));
            case 6: // an unknown identifier
                var ids = nodes.Where(node => kindOf(node) == JsonValueKind.String && node.Parent is JsonObject && node.GetPropertyName() != "_presetName").ToList();
                return replace(pick(ids, random), Identifiers[random.Next(Identifiers.Length)]);
            case 7: // a number moved a little, as a slip of the hand would
                return pick(numbers, random) is { } moved && replace(moved, moved.GetValue<double>() + random.Next(-2, 6));
            default: // the camera
                if (stage["_cameraData"] is not JsonObject camera)
                    return false;
                string key = random.Next(2) == 0 ? "_zoom" : "_panelNo";
                if (random.Next(5) < 2)
                    camera.Remove(key);
                else
                    camera[key] = number(random);
                return true;
        }
    }

    private static JsonValue number(Random random) => Numbers[random.Next(Numbers.Length)] is var value && double.IsInteger(value)
        ? JsonValue.Create((long)value)
        : JsonValue.Create(value);

    /// <summary>Every value inside the node but the nulls, which have no place of their own to be damaged in.</summary>
    private static IEnumerable<JsonNode> below(JsonNode node)
    {
        var children = node switch
        {
            JsonObject record => record.Select(entry => entry.Value),
            JsonArray list => list,
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>().ToList())
        {
            yield return child;
            foreach (var grandchild in below(child))
                yield return grandchild;
        }
    }

    private static JsonValueKind? kindOf(JsonNode node) => (node as JsonValue)?.GetValueKind();

    private static T? pick<T>(List<T> nodes, Random random) where T : class => nodes.Count == 0 ? null : nodes[random.Next(nodes.Count)];

    /// <summary>Puts the value in the node's place; false when the node has none.</summary>
    private static bool replace(JsonNode? node, JsonNode? value)
    {
        switch (node?.Parent)
        {
            case JsonObject record:
                record[node.GetPropertyName()] = value;
                return true;
            case JsonArray list:
                list[node.GetElementIndex()] = value;
                return true;
            default:
                return false;
        }
    }
}
