namespace Burrowbound.Game;

/// <summary>One step of a tutorial: which widget shows what, and when the tutorial moves on.</summary>
/// <param name="_keepDisplay">The widget stays on screen beside the widgets of the following steps.</param>
/// <param name="_stopGame">The game stands still while the step runs.</param>
/// <param name="_useBackground">The screen is darkened while the step runs.</param>
/// <param name="_uiName">The widget's class name.</param>
/// <param name="_nextJudge">Polled once a frame; none leaves the moving on to the widget.</param>
/// <param name="_parameter">What the widget is to show.</param>
public sealed class StepInfo(
    bool _keepDisplay, bool _stopGame, bool _useBackground, string _uiName, Func<bool>? _nextJudge, params object?[] _parameter)
{
    public bool _keepDisplay { get; } = _keepDisplay;
    public bool _stopGame { get; } = _stopGame;
    public bool _useBackground { get; } = _useBackground;
    public string _uiName { get; } = _uiName;
    public Func<bool>? _nextJudge { get; } = _nextJudge;
    public object?[] _parameter { get; } = _parameter;
    public TutorialUI? _useUI { get; set; }
}
