/*
 * Builds the lines of the settings screens as node trees, all from one general row that places a
 * pictogram, a name and whatever control the caller hands in. The volume and language lines give
 * it controls already wired to AudioSlider or SettingItem. Their measures follow from the row's
 * width.
 */
namespace Burrowbound.Game;

/// <summary>Lines for the settings screens, each 100 high: a pictogram, a name and the control.</summary>
public static class SettingRows
{
    public const float Height = 100;

    /// <summary>
    /// The control's part of the row, counted from the right edge: in a row 940 wide it is 526.4,
    /// and the name stops 20 short of it.
    /// </summary>
    private const float ControlShare = 0.56f;
    private const float PictogramX = 38;

    public static Node[] volumes(float width) =>
    [
        volume(AudioSlider.AudioType.BGM, "music", "VOLUME_MUSIC", width),
        volume(AudioSlider.AudioType.SE, "sound", "VOLUME_EFFECTS", width),
    ];

    /// <summary>
    /// The button is 20 wider than the control's part and centred on it, so it reaches 10 past
    /// either side.
    /// </summary>
    public static Node language(float width) =>
        row("language", "LANGUAGE", width,
            Sliced(Theme.Sun.Pill, PlainText(size: 42).OneLine().Stretch(40, 7, 40, 24))
                .Named("LanguageButton").Size(width * ControlShare + 20, 104)
                .With<SettingItem>(item => item._textOnOff = item.Require<Label>())
                .OnClick<SettingItem>(item => item.onClickChangeOnOff()));

    public static Node row(string icon, string key, float width, Node control) =>
        Box(key,
            Picture("icon_" + icon, 76).Anchor(Anchors.Left).At(PictogramX, 0),
            Text(key, 40).OneLine().Aligned(Anchors.Left).Stretch(96, 0, width * ControlShare + 20, 0),
            control.Anchor(Anchors.Right).At(-width * ControlShare / 2, 0))
            .Size(width, Height);

    /// <summary>At nought, a crossed-out speaker sits on the corner of the row's pictogram, clear of the slider's track.</summary>
    private static Node volume(AudioSlider.AudioType type, string icon, string key, float width) =>
        row(icon, key, width, Slider(width * ControlShare, max: 10, wholeNumbers: true)
            .Add(Picture("icon_mute", 50).Named("Mute").Anchor(Anchors.Left).At(PictogramX + 22 - width * (1 - ControlShare), -24))
            .With<AudioSlider>(slider => (slider._audioType, slider._muteImage) = (type, slider.Require<Image>("Mute"))));
}
