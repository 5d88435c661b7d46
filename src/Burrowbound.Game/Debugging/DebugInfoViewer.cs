using System.Globalization;

namespace Burrowbound.Game;

/// <summary>Writes the versions, the build's revision, the time scale and the frame rate into its text.</summary>
public sealed class DebugInfoViewer : Component
{
    public const string RevisionKey = "VersionText";

    private Label? _text;
    private FpsMeasure? _fpsMeasure;
    private string _fixedLines = "";
    private (float scale, float fps)? _shown;

    protected override void OnStart()
    {
        _text = Get<Label>();
        if (_text is null)
            Run.Log.Error("DebugInfoViewer：Textコンポーネントの取得に失敗しました");
        _fpsMeasure = Get<FpsMeasure>();
        if (_fpsMeasure is null)
            Run.Log.Error("DebugInfoViewer：FpsMeasureコンポーネントの取得に失敗しました");
        _fixedLines = string.Join('\n',
            "Burrowbound Engine Version：" + typeof(Runtime).Assembly.GetName().Version!.ToString(3),
            "rabbitVersion：" + GameLauncher.Version,
            "Revision：" + builtInRevision());
    }

    /// <summary>The commit the game was built from, which the build writes into the assembly's resources.</summary>
    public static string builtInRevision()
    {
        using var stream = typeof(DebugInfoViewer).Assembly.GetManifestResourceStream(RevisionKey);
        if (stream is null)
            return "";
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Replace("revision：", "", StringComparison.Ordinal).Trim();
    }

    protected override void OnUpdate()
    {
        // The meter changes twice a second and the time scale seldom, so the text is written only when one has.
        var now = (Run.Clock.Scale, _fpsMeasure?.FrameRate ?? -1);
        if (_text is null || _shown == now)
            return;
        _shown = now;
        string fps = _fpsMeasure?.FrameRate.ToString("0.00", CultureInfo.InvariantCulture) ?? "Error";
        _text.Text = _fixedLines + "\nTimeScale：" + Run.Clock.Scale.ToString(CultureInfo.InvariantCulture) + "\nFPS：" + fps;
    }
}
