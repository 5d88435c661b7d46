namespace Burrowbound.Game;

/// <summary>The how-to-play pages, read from the text "HowToPlayList", in the order of the help list.</summary>
public sealed class HowToPlayDatas
{
    public const string AssetKey = "HowToPlayList";

    public List<HowToPlayData> _dataList = [];

    /// <summary>The first page of that title that this platform shows.</summary>
    public HowToPlayData? find(string? titleKey) =>
        _dataList.Find(page => page._titleText == titleKey && page.canDisplayFromPlatform());

    public sealed class HowToPlayData
    {
        /// <summary>The title's key, which is also the page's name in the shown list.</summary>
        public string _titleText = "タイトル";
        public string _describeText = "説明";
        public string _describeTextureName = "";

        /// <summary>False keeps the page out of the help list until it has been shown once.</summary>
        public bool _viewableDefaultState = true;
        public bool _android_iosDisplay = true;
        public bool _windowsDisplay = true;

        public bool canDisplayFromPlatform() => _android_iosDisplay;
    }
}
