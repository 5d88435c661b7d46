namespace Burrowbound.Game;

/// <summary>A localisation list as it is stored.</summary>
public sealed class LocalizeInfoList
{
    public List<LocalizeInfo> _list = [];
}

public sealed class LocalizeInfo
{
    public string _key = "";
    public string _text = "";
}
