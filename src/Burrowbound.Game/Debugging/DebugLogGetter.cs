namespace Burrowbound.Game;

/// <summary>Mirrors the developers' log into its text, coloured by kind, and keeps the text short enough to read.</summary>
public sealed class DebugLogGetter : Component
{
    public const int LineOverLimit = 100;
    public const int LineLimit = 30;

    private Label? _debugLogText;
    private Log? _log;

    public int _lineCount { get; private set; }

    protected override void OnStart()
    {
        _debugLogText = Get<Label>();
        if (_debugLogText is null)
        {
            Run.Log.Error("DebugLogGetter：Textコンポーネントの取得に失敗しました");
            return;
        }
        _log = Run.Log;
        _log.Written += write;
    }

    protected override void OnDestroy()
    {
        if (_log is not null)
            _log.Written -= write;
    }

    private void write(LogEntry entry)
    {
        if (_debugLogText is null || IsDestroyed)
            return;
        string line = entry.Level switch
        {
            LogLevel.Error or LogLevel.Exception => $"<color=#ff5a5a>{entry.Message}</color>",
            LogLevel.Warning => $"<color=#ffd166>{entry.Message}</color>",
            _ => entry.Message,
        };
        _debugLogText.Text += line + "\n";
        if (++_lineCount >= LineOverLimit)
            trim();

        // The text grows upwards from the bottom, the oldest lines passing out of sight.
        var size = _debugLogText.Rect.SizeDelta;
        _debugLogText.Rect.SizeDelta = size with { Y = (_lineCount + 1) * _debugLogText.FontSize * _debugLogText.LineHeight };
    }

    private void trim()
    {
        // Counted from the text itself, which others may have written to as well.
        string[] lines = _debugLogText!.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _lineCount = Math.Min(lines.Length, LineLimit - 1);
        _debugLogText.Text = string.Join("", lines[^_lineCount..].Select(kept => kept + "\n"));
    }
}
