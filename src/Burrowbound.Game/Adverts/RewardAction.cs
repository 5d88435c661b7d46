namespace Burrowbound.Game;

/// <summary>What a button asks of the rewarded advert.</summary>
public sealed class RewardAction
{
    /// <summary>Grants the reward without an advert. It still uses up a watch.</summary>
    public bool _skipAD;

    /// <summary>Whether the message <see cref="_textKey"/> follows the reward.</summary>
    public bool _displayPopup = true;

    /// <summary>The watch class, whose daily limit applies.</summary>
    public string _className = "";

    /// <summary>The reward. It is always given true.</summary>
    public Action<bool>? _finishedAction;

    public string _textKey = "";
}
