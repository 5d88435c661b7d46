namespace Burrowbound.Game;

/// <summary>The yes/no dialog over the theater that asks whether to watch a story again, with its picture and title.</summary>
public sealed class StoryTheaterConfirmationUI : YesNoDialog
{
    public Image _thumbnail = null!;
    public LocalizeText _thumbnailText = null!;

    /// <summary>The title is looked up in the stories' own texts, which the tile hands over.</summary>
    public void setThumbnail(Image image, string key, IReadOnlyDictionary<string, string>? list)
    {
        _thumbnail.Sprite = image.Sprite;
        _thumbnailText._awakeUpdate = false;
        _thumbnailText.setKey(key);
        _thumbnailText.updateText(list);
        _yesText.updateText();
    }

    // The question is the popup's own; the title is the tile's.
    protected override bool followsLanguage(LocalizeText text) => text != _thumbnailText;

    public override void onClickYes()
    {
        playPushSE(true);
        StartRoutine(answer(_yesActions));
    }

    public override void onClickNo()
    {
        playPushSE(false);
        closeUI(() => StartRoutine(answer(_noActions)));
    }

    // The touch that answered is forgotten a frame later, so that it cannot also press a tile beneath.
    private IEnumerator<Wait> answer(List<Action> actions)
    {
        yield return Wait.Frame;
        GameOperation.getInstance().cancelInput(true);
        playAction(actions);
    }
}
