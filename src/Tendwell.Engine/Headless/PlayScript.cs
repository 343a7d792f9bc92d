using System.Globalization;
using System.Text;

namespace Tendwell.Engine.Headless;

/// <summary>
/// A road through the game written as the driver's verbs by object path, one per line, so the same file plays
/// headless in a test and in the real window. Lines:
/// <code>
/// seed N                          the engine's random seed (default 1)
/// pref KEY INT                    an integer preference set before the first scene loads
/// tap PATH
/// drag PATH TO_PATH [TO_PATH...] [HOLD]  one press through each stop, holding HOLD at each
/// rub PATH [ON_PATH] SECONDS
/// advance SECONDS
/// until-scene NAME [WITHIN]       (default 10 s)
/// until-active PATH [WITHIN]      (default 5 s)
/// until-gone PATH [WITHIN]        (default 5 s)
/// shot [LABEL]                    nothing but a named screenshot
/// </code>
/// '#' starts a comment; a word with spaces goes in double quotes; a '*' in a path's last part picks the first active
/// child that matches (see <see cref="Resolve"/>), and a path part "NAME#N" the N-th active child named NAME (see
/// <see cref="PlayDriver.Find"/>). The local clock is fixed at
/// <see cref="StartTime"/> so that day-based rewards come out the same on every run.
/// </summary>
public sealed class PlayScript
{
    public static readonly DateTime StartTime = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    private PlayScript(string name, int seed, IReadOnlyList<(string, int)> prefs, IReadOnlyList<PlayStep> steps)
    {
        Name = name;
        Seed = seed;
        Prefs = prefs;
        Steps = steps;
    }

    public string Name { get; }
    public int Seed { get; }
    public IReadOnlyList<(string Key, int Value)> Prefs { get; }
    public IReadOnlyList<PlayStep> Steps { get; }

    /// <summary>The clock both hosts run a script with.</summary>
    public static IClock CreateClock() => new ManualClock(StartTime);

    /// <summary>Reads a script file; null and one line saying why when it cannot be read or parsed.</summary>
    public static PlayScript? Load(string path, out string? error)
    {
        DataFileRead read;
        try { read = DataFile.Read(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException) { read = new(DataFileReadStatus.Failed, null, $"could not be read ({e.Message})"); }
        if (read.Status != DataFileReadStatus.Read)
        {
            error = $"play script {path} {read.Problem ?? "was not found"}";
            return null;
        }
        var text = System.Text.Encoding.UTF8.GetString(read.Bytes!).TrimStart('\uFEFF');
        return Parse(Path.GetFileName(path), text, out error);
    }

    /// <summary>Parses a script; null and one line naming the first bad line when it is not understood.</summary>
    public static PlayScript? Parse(string name, string text, out string? error)
    {
        error = null;
        var seed = 1;
        var prefs = new List<(string, int)>();
        var steps = new List<PlayStep>();
        var lines = text.Split('\n');
        for (var n = 1; n <= lines.Length; n++)
        {
            var words = Words(lines[n - 1]);
            if (words == null) { error = $"{name}:{n}: an unclosed quote"; return null; }
            if (words.Count == 0) continue;
            var verb = words[0];
            var args = words.Skip(1).ToArray();
            string? why = null;
            switch (verb)
            {
                case "seed":
                    if (args.Length != 1 || !int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed)) why = "seed needs one whole number";
                    break;
                case "pref":
                    if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) why = "pref needs KEY and a whole number";
                    else prefs.Add((args[0], value));
                    break;
                default:
                    var step = Step(n, verb, args, out why);
                    if (step != null) steps.Add(step);
                    break;
            }
            if (why != null) { error = $"{name}:{n}: {why}"; return null; }
        }
        if (steps.Count == 0) { error = $"{name}: no steps"; return null; }
        return new PlayScript(name, seed, prefs, steps);
    }

    /// <summary>Sets the script's preferences; call before the first scene loads.</summary>
    public void Prepare(GameEngine engine)
    {
        foreach (var (key, value) in Prefs) engine.Prefs.SetInt(key, value);
    }

    /// <summary>Plays every step in turn; a step that fails throws, naming the script's line.</summary>
    public void Run(PlayDriver play, Action<int, PlayStep>? afterStep = null)
    {
        for (var i = 0; i < Steps.Count; i++)
        {
            var step = Steps[i];
            try { step.Act(play); }
            catch (PlayFailedException e) { throw new PlayFailedException($"{Name}:{step.Line}: '{step.Text}': {e.Message}"); }
            afterStep?.Invoke(i + 1, step);
        }
    }

    private static PlayStep? Step(int line, string verb, string[] a, out string? why)
    {
        why = null;
        var text = string.Join(' ', a.Prepend(verb).Select(w => w.Contains(' ') ? $"\"{w}\"" : w));
        PlayStep Made(string subject, Action<PlayDriver> act) => new(line, text, ShotName(verb, subject), act);
        bool Seconds(string s, out float v) =>
            float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v) && v >= 0;

        switch (verb, a.Length)
        {
            case ("tap", 1):
                return Made(a[0], p => p.Tap(Resolve(p, a[0])));
            case ("drag", 2):
                return Made(a[0], p => p.Drag(Resolve(p, a[0]), Resolve(p, a[1])));
            case ("drag", >= 3):
            {
                // A last word that is a number is the hold at each stop; every other word after the first is a stop.
                var timed = Seconds(a[^1], out var hold);
                var stops = timed ? a[1..^1] : a[1..];
                if (!timed) hold = 0f;
                return Made(a[0], p => p.Drag(Resolve(p, a[0]), stops.Select(s => Resolve(p, s)).ToList(), hold));
            }
            case ("rub", 2) when Seconds(a[1], out var secs):
                return Made(a[0], p => p.Rub(Resolve(p, a[0]), secs));
            case ("rub", 3) when Seconds(a[2], out var secs):
                return Made(a[0], p => p.Rub(Resolve(p, a[0]), Resolve(p, a[1]), secs));
            case ("advance", 1) when Seconds(a[0], out var secs):
                return Made("", p => p.Advance(secs));
            case ("until-scene", 1 or 2) when Within(a, 10f, out var within):
                return Made(a[0], p => p.RunUntilScene(a[0], within));
            case ("until-active", 1 or 2) when Within(a, 5f, out var within):
                return Made(a[0], p => p.WaitFor(a[0], within));
            case ("until-gone", 1 or 2) when Within(a, 5f, out var within):
                return Made(a[0], p => p.RunUntil(() => p.Find(a[0]) == null, within, $"object {a[0]} is gone"));
            case ("shot", 0 or 1):
                return Made(a.Length == 1 ? a[0] : "", _ => { });
        }
        why = verb switch
        {
            "tap" => "tap needs PATH",
            "drag" => "drag needs PATH TO_PATH [TO_PATH...] [HOLD_SECONDS]",
            "rub" => "rub needs PATH [ON_PATH] SECONDS",
            "advance" => "advance needs SECONDS",
            "until-scene" => "until-scene needs NAME [WITHIN_SECONDS]",
            "until-active" or "until-gone" => $"{verb} needs PATH [WITHIN_SECONDS]",
            "shot" => "shot takes at most one LABEL",
            _ => $"unknown verb '{verb}'",
        };
        return null;

        bool Within(string[] args, float fallback, out float within)
        {
            within = fallback;
            return args.Length == 1 || Seconds(args[1], out within);
        }
    }

    /// <summary>
    /// A last path part with a '*' ("Injuries/Item3Spot*") names the first active child that matches it, so a road
    /// can touch a spot that the level drew at random; any other path is used as it is.
    /// </summary>
    public static string Resolve(PlayDriver play, string path)
    {
        var cut = path.LastIndexOf('/');
        var last = path[(cut + 1)..];
        var star = last.IndexOf('*');
        if (star < 0) return path;
        var (head, tail) = (last[..star], last[(star + 1)..]);
        var parent = cut < 0 ? null : play.Object(path[..cut]);
        var candidates = parent != null ? parent.Children : play.Engine.Scenes.Active?.Roots ?? [];
        foreach (var c in candidates)
            if (c.ActiveInHierarchy && c.Name.Length >= head.Length + tail.Length && c.Name.StartsWith(head, StringComparison.Ordinal)
                && c.Name.EndsWith(tail, StringComparison.Ordinal))
                return cut < 0 ? c.Name : path[..cut] + "/" + c.Name;
        play.Fail($"no active object matches '{path}'");
        return path;
    }

    /// <summary>"tap" and "Canvas/MainMenu/PlayButton" make "tap-PlayButton": safe in any file name.</summary>
    private static string ShotName(string verb, string subject)
    {
        var last = subject[(subject.LastIndexOf('/') + 1)..];
        var safe = new StringBuilder(verb);
        if (last.Length > 0) safe.Append('-');
        foreach (var c in last.Take(40)) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return safe.ToString();
    }

    /// <summary>The words of a line without its comment; null when a quote is not closed.</summary>
    private static List<string>? Words(string line)
    {
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            if (c == '"')
            {
                var end = line.IndexOf('"', i + 1);
                if (end < 0) return null;
                words.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add(line[start..i]);
        }
        return words;
    }
}
