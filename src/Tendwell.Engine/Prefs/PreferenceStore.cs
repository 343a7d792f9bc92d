using System.Text.Json;

namespace Tendwell.Engine;

/// <summary>
/// The persistent key-value store: integers, floats and strings, kept as one JSON file in the data folder.
/// A get of a missing key, or of a key stored with another type, returns the default.
/// </summary>
/// <remarks>
/// Changes are kept durable without the game calling <see cref="Save"/>: the engine saves a changed store at the end
/// of the frame, at most once per <see cref="AutoSaveInterval"/>, and on quit. Every save goes through <see cref="DurableFile"/>
/// (a temporary file flushed to disk, renamed over the store, the folder synced), so a crash leaves the old or the new file.
/// A file found damaged at start-up is copied aside as <c>&lt;name&gt;.damaged-&lt;UTC stamp&gt;</c> and logged; every
/// key that can still be read is kept, and only a file that is not a JSON object at all leaves the store empty.
/// </remarks>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string _file;
    private readonly EngineLog _log;
    // Save times are on the engine's own clock (its unscaled time), so when a due save lands follows the frames
    // and not how busy the machine is.
    private double _clock;
    private double _lastSaveAt = double.NegativeInfinity;
    private const long SaveErrorRepeatMilliseconds = 60_000;
    private string? _lastSaveError;
    private long _lastSaveErrorTicks;

    /// <summary>Opens the store kept in <paramref name="file"/>, loading it now.</summary>
    public PreferenceStore(string file, EngineLog log)
    {
        _file = System.IO.Path.GetFullPath(file);
        _log = log;
        Load();
    }

    /// <summary>The largest store file read or written; a real store is a few kilobytes.</summary>
    public const long MaxFileBytes = DataFile.MaxBytes;

    /// <summary>Where the store is kept.</summary>
    public string FilePath => _file;

    /// <summary>Shortest time between two automatic end-of-frame saves.</summary>
    public TimeSpan AutoSaveInterval { get; set; } = TimeSpan.FromMilliseconds(500);

    /// <summary>There are changes not yet written to disk.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    /// <summary>Stores an int, replacing a value of any type under this key.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// Writes the store to disk now, durably. A failure leaves the last good file as it was and the changes pending
    /// (the end-of-frame save keeps trying); it is logged once, then again when the error changes or a minute passed.
    /// </summary>
    public void Save()
    {
        try
        {
            // Serialised first, so that a store past the cap is never written: the next start would refuse it.
            var bytes = new MemoryStream();
            PreferenceFile.Write(bytes, _values);
            if (bytes.Length > MaxFileBytes) throw new IOException($"the store would be larger than {MaxFileBytes >> 20} MB");
            DurableFile.Replace(_file, bytes.GetBuffer().AsMemory(0, (int)bytes.Length));
            HasUnsavedChanges = false;
            if (_lastSaveError != null) _log.Info($"preference store: saved {_file} again");
            _lastSaveError = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var now = Environment.TickCount64;
            if (ex.Message != _lastSaveError || now - _lastSaveErrorTicks >= SaveErrorRepeatMilliseconds)
            {
                _log.Error($"preference store: could not save {_file}: {ex.Message}; will keep trying");
                _lastSaveError = ex.Message;
                _lastSaveErrorTicks = now;
            }
        }
        _lastSaveAt = _clock;
    }

    /// <summary>Adds one to the integer under <paramref name="key"/> (absent counts as 0), stopping at <see cref="int.MaxValue"/>.</summary>
    /// <returns>The new count.</returns>
    public int Increment(string key)
    {
        var count = GetInt(key);
        if (count < int.MaxValue) count++;
        SetInt(key, count);
        return count;
    }

    /// <summary>The engine's end-of-frame save: only when something changed and the interval has passed.</summary>
    internal void SaveIfDue(double engineSeconds)
    {
        _clock = engineSeconds;
        if (!HasUnsavedChanges) return;
        if (_clock - _lastSaveAt < AutoSaveInterval.TotalSeconds) return;
        Save();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    private void Load()
    {
        // A temporary file is the remains of a save cut short; the store file itself is still whole.
        DurableFile.RemoveLeftover(_file);
        var read = DataFile.Read(_file, MaxFileBytes);
        string problem;
        switch (read.Status)
        {
            case DataFileReadStatus.Missing:
                return;
            case DataFileReadStatus.Refused:
                _log.Warn($"preference store: {_file} {read.Problem}; {DataFile.SetAsideNote(_file)}, starting empty");
                return;
            case DataFileReadStatus.Failed:
                problem = $"unreadable ({read.Problem})";
                break;
            default:
                try
                {
                    var contents = PreferenceFile.Read(read.Bytes);
                    foreach (var (k, v) in contents.Values) _values[k] = v;
                    if (contents.SetAside.Count == 0) return;
                    // The readable keys stay; the file is rewritten without the rest, and the original is kept beside it.
                    var copy = DataFile.SetAside(_file, copy: true);
                    HasUnsavedChanges = true;
                    _log.Warn($"preference store: {_file} is partly damaged; set aside: {string.Join("; ", contents.SetAside)}; " +
                        $"kept {contents.Values.Count} keys" + (copy != null ? $"; the original is kept as {System.IO.Path.GetFileName(copy)}" : "; could not keep a copy of the original"));
                    return;
                }
                catch (PreferenceFile.FormatError ex) { problem = ex.Message; }
                break;
        }
        var aside = DataFile.SetAside(_file);
        _log.Warn(aside != null
            ? $"preference store: {_file} is damaged: {problem}; kept as {System.IO.Path.GetFileName(aside)}, starting empty"
            : $"preference store: {_file} is damaged: {problem}; could not move it aside, starting empty");
    }
}
