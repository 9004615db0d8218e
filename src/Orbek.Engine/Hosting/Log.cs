namespace Orbek.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A hook or handler threw.</summary>
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The console log. It may be written from any thread; the host decides where the lines go.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    /// <summary>
    /// Raised after <see cref="Written"/> for entries of the <see cref="LogLevel.Error"/> level only.
    /// </summary>
    public event Action<string>? ErrorWritten;

    /// <summary>Raised by <see cref="NotStored"/>, so that the rider can be told.</summary>
    public event Action? StoringFailed;

    public void Info(string text) => Written?.Invoke(new LogEntry(LogLevel.Info, text));

    public void Warning(string text) => Written?.Invoke(new LogEntry(LogLevel.Warning, text));

    /// <summary>Whether <see cref="NotStored"/> was called, so that a notice made later can still tell the rider.</summary>
    public bool HasStoringFailed { get; private set; }

    /// <summary>A warning that the file system refused a change to the data folder.</summary>
    public void NotStored(string text)
    {
        Warning(text);
        HasStoringFailed = true;
        StoringFailed?.Invoke();
    }

    public void Error(string text)
    {
        Written?.Invoke(new LogEntry(LogLevel.Error, text));
        ErrorWritten?.Invoke(text);
    }

    public void Exception(Exception failure) => Written?.Invoke(new LogEntry(LogLevel.Exception, failure.ToString()));

    /// <summary>Runs the app's code so that its failure is logged with its stack and the frame goes on.</summary>
    public void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public void Guard(Action? action) => Guard(action, static action => action?.Invoke());
}
