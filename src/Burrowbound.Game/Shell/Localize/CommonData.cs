namespace Burrowbound.Game;

/// <summary>The string store, through which scenes hand values to each other and to the placeholders of texts.</summary>
public sealed class CommonData
{
    private static readonly PerRun<CommonData> Instance = new(() => new());

    private readonly Dictionary<string, string> _pairs = [];

    public static CommonData getInstance() => Instance.Value;

    public string getData(string key) => _pairs.GetValueOrDefault(key, "");

    public void setData(string key, string value) => _pairs[key] = value;

    /// <summary>Whether the value reads "True", in any letter case.</summary>
    public bool isTrue(string key) => bool.TryParse(getData(key), out bool flag) && flag;
}
