namespace Burrowbound.Game;

/// <summary>A world of the catalogue: its stages, and the asset and music keys that dress it in each difficulty.</summary>
public sealed class WorldInfo
{
    public int _no;
    public string _iconID = "";
    public string _iconHardID = "";
    public string _backgroundID = "";
    public string _backgroundHardID = "";
    public string _clearPanelID = "";
    public string _clearPanelHardID = "";
    public string _prevPanelID = "";
    public string _prevPanelHardID = "";
    public string _nextPanelID = "";
    public string _nextPanelHardID = "";
    public string _routePanelID = "";
    public string _routePanelHardID = "";
    public string _bgmName = "";
    public string _bgmHardName = "";
    public string _playBGMName = "";
    public string _playBGMHardName = "";

    /// <summary>Both difficulties; within each, the order of the board and of unlocking.</summary>
    public List<StageInfo> _stageDatas = [];
}

public sealed class StageInfo
{
    /// <summary>Unique within the world, over both difficulties.</summary>
    public int _no;

    /// <summary>The stage file's name in the world's stage group.</summary>
    public string _dataName = "";

    public bool _isHard;

    /// <summary>Plays before the stage, or after it if the stage is the last of its difficulty. Empty for none.</summary>
    public string _storyID = "";

    /// <summary>The manual pages that the stage introduces.</summary>
    public List<string> _gimmickManualID = [];
}

/// <summary>A world's keys for one difficulty.</summary>
public sealed record StageSelectDataNames(
    string _iconID, string _backgroundID, string _clearPanelID, string _prevPanelID, string _nextPanelID,
    string _routePanelID, string _bgmName, string _playBGMName);
