namespace Tendwell.Engine;

/// <summary>
/// The engine's log. Hosts attach a sink (standard error on the desktop); tests read <see cref="Entries"/>
/// or set <see cref="ThrowOnError"/> so that a logged error fails them.
/// </summary>
public sealed class EngineLog
{
    // Room for every entry kept from the start: logging in a steady frame allocates nothing.
    private readonly List<LogEntry> _entries = new(MaxKept);
    private const int MaxKept = 2000;

    /// <summary>Receives every line as it is written.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>When set, an error line throws <see cref="LoggedErrorException"/> after being recorded.</summary>
    public bool ThrowOnError { get; set; }

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>
    /// The debug log switch (the games' <c>DisableLog</c>): off, info lines are dropped (neither kept nor sent to
    /// <see cref="Written"/>); warnings and errors are still written, so a failure is never hidden.
    /// </summary>
    public bool InfoEnabled { get; set; } = true;

    /// <summary>Info lines dropped while <see cref="InfoEnabled"/> was off.</summary>
    public int InfoDropped { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !InfoEnabled) { InfoDropped++; return; }
        var e = new LogEntry(level, message);
        if (_entries.Count >= MaxKept) _entries.RemoveRange(0, MaxKept / 2);
        _entries.Add(e);
        Written?.Invoke(e);
        if (level == LogLevel.Error && ThrowOnError) throw new LoggedErrorException(message);
    }

    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level == LogLevel.Error);

    public void Clear() => _entries.Clear();
}
