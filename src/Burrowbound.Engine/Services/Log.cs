/*
 * Wraps each message in an entry and passes it to the subscribers on the calling thread; nothing
 * is stored, so an entry written before anyone subscribes is lost.
 */
namespace Burrowbound.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "");

/// <summary>The developers' log, as a stream of entries.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>
    /// StackTrace takes the exception's whole ToString text, which by default repeats the message
    /// and includes inner exceptions.
    /// </summary>
    public void Exception(Exception exception) => Written?.Invoke(new(LogLevel.Exception, exception.Message, exception.ToString()));
}
