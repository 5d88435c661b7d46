using System.Text.RegularExpressions;

namespace Burrowbound.Game;

/// <summary>What the names in a story file say about the assets behind them.</summary>
public static partial class StoryNames
{
    [GeneratedRegex("se[0-9]{4}")]
    private static partial Regex NumberedSound { get; }

    /// <summary>A copy, such as "carrot (2)", shares the asset of "carrot".</summary>
    public static string keyOf(string name) => name.IndexOf(" (", StringComparison.Ordinal) is > 0 and var cut ? name[..cut] : name;

    public static bool isTemplate(string background) => (has(background, "bg") && !has(background, "_")) || isEffectTemplate(background);

    public static bool isEffectTemplate(string effect) => has(effect, "ac1001");

    public static bool isEffectSkeleton(string character) => has(character, "ef");

    public static bool isPlainRectangle(string image) => has(image, "Image");

    /// <summary>Numbered sounds are loaded with their story; all others are in the players since the boot.</summary>
    public static bool isNumberedSound(string sound) => NumberedSound.IsMatch(sound);

    public static string thumbnailOf(string id) => "theater_" + id;

    /// <summary>Whether the content has a story of that id, with its picture for the theater.</summary>
    public static bool isStory(string id) => Run.Assets.Exists<TextAsset>(id) && Run.Assets.Exists<Sprite>(thumbnailOf(id));

    public static string titleKeyOf(string id) => "CT" + id[Math.Min(2, id.Length)..];

    /// <summary>The keys that have to be loaded before the story is built.</summary>
    public static IEnumerable<string> assetsOf(StoryCanvas.StoryData story)
    {
        IEnumerable<string> elements =
        [
            .. story._backGrandDatas.Select(image => image._name).Where(name => has(name, "bg") || has(name, "ac") || has(name, "it")),
            .. story._screenDatas.Select(image => image._name).Where(name => !isPlainRectangle(name)),
            .. story._animalDatas.Select(animal => animal._name).Where(name => !isEffectSkeleton(name)),
            .. story._effectDatas.Select(image => image._name).Where(name => !isPlainRectangle(name)),
        ];
        var playable = story._playableData;
        return [.. elements.Where(name => !has(name, "(")), playable._playable, .. playable._soundName.Where(isNumberedSound)];
    }

    private static bool has(string name, string part) => name.Contains(part, StringComparison.Ordinal);
}
