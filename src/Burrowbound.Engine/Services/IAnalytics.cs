namespace Burrowbound.Engine;

/// <summary>Counts how the app is used.</summary>
public interface IAnalytics
{
    const int Available = 0;
    const string AppOpen = "app_open";

    /// <summary>Reports <see cref="Available"/>, or the service's own code for what is missing.</summary>
    void CheckDependencies(Action<int> completed);

    void LogEvent(string name);
}

/// <summary>Writes each event to the log. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics(Log log) : IAnalytics
{
    public void CheckDependencies(Action<int> completed) => completed(IAnalytics.Available);

    public void LogEvent(string name) => log.Info($"Analytics event: {name}");
}
