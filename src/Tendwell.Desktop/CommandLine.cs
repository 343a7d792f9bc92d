/*
 * Turns the argument list into an immutable record, or into null plus one error message at the
 * first thing it cannot accept. Parse walks the list once; each option takes its value through a
 * local function that moves the shared index on, then replaces the record with a changed copy.
 * Rules between options are checked after the loop, so they hold whatever order the options come
 * in. Parse opens no file: names and paths are passed on unchecked.
 */
using System.Globalization;

namespace Tendwell.Desktop;

/// <summary>The desktop executable's options.</summary>
public sealed record CommandLine
{
    public string? Scene { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// From Parse this is null or a finite number, zero or more.
    /// </summary>
    public float? QuitAfterSeconds { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Remote setting overrides: a JSON file or an http/https address.</summary>
    public string? RemoteConfig { get; init; }
    /// <summary>Scripted taps (seconds after start, object path), for screenshots of a scene in use.</summary>
    public IReadOnlyList<(float At, string Path)> Taps { get; init; } = [];
    /// <summary>A road script to play in the window instead of the mouse, and where to save a screenshot of each step.</summary>
    public string? Play { get; init; }
    /// <summary>Road scripts played after the first, in turn, in the same window (a long session, for its memory).</summary>
    public IReadOnlyList<string> ThenPlay { get; init; } = [];
    public string? Shots { get; init; }

    public const string Usage = "usage: Tendwell.Desktop [--scene NAME] [--data-dir DIR] [--remote-config FILE|URL] [--screenshot FILE.png --quit-after SECONDS] [--tap SECONDS:PATH]... [--play SCRIPT [--shots DIR]] [--play SCRIPT]...";

    /// <summary>Parses the arguments; null and an error message when they are not understood.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the next argument and advances i past it, so the loop does not read it as an
            // option. A following word that starts with -- counts as a missing value and stays
            // unread; a single dash passes, so -5 reaches the number checks and is refused there.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--scene":
                    if (Value() is not { Length: > 0 } s) { error = "--scene needs a scene name"; return null; }
                    result = result with { Scene = s };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } f) { error = "--screenshot needs a file"; return null; }
                    result = result with { Screenshot = f };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } d) { error = "--data-dir needs a folder"; return null; }
                    result = result with { DataDir = d };
                    break;
                case "--remote-config":
                    if (Value() is not { Length: > 0 } rc) { error = "--remote-config needs a file or an http(s) address"; return null; }
                    result = result with { RemoteConfig = rc };
                    break;
                case "--quit-after":
                    // The text NaN parses and is not below 0, and a number too large for a float
                    // parses as infinity, so both need their own test.
                    if (Value() is not { } q || !float.TryParse(q, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) || secs < 0 || float.IsNaN(secs) || float.IsInfinity(secs))
                    { error = "--quit-after needs a number of seconds"; return null; }
                    result = result with { QuitAfterSeconds = secs };
                    break;
                case "--tap":
                    // The first colon splits, so the path may hold more of them: 2.5:Menu/Play has
                    // c = 3 and gives 2.5 and Menu/Play. No colon (-1), an empty time (0) and an
                    // empty path (c at the last character) are refused before the slice.
                    if (Value() is not { } t || t.IndexOf(':') is var c && c <= 0 || c == t.Length - 1
                        || !float.TryParse(t[..c], NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || at < 0 || !float.IsFinite(at))
                    { error = "--tap needs SECONDS:PATH"; return null; }
                    result = result with { Taps = [.. result.Taps, (at, t[(c + 1)..])] };
                    break;
                case "--play":
                    if (Value() is not { Length: > 0 } play) { error = "--play needs a script file"; return null; }
                    // Scripts keep their order: a, b, c give Play = a and ThenPlay = [b, c]. A
                    // repeated --scene or --shots overwrites the earlier value instead.
                    result = result.Play == null ? result with { Play = play } : result with { ThenPlay = [.. result.ThenPlay, play] };
                    break;
                case "--shots":
                    if (Value() is not { Length: > 0 } shots) { error = "--shots needs a folder"; return null; }
                    result = result with { Shots = shots };
                    break;
                default:
                    error = $"unknown option: {a}";
                    return null;
            }
        }
        if (result.Play != null && (result.Taps.Count > 0 || result.QuitAfterSeconds != null || result.Screenshot != null))
        { error = "--play runs to the script's end and saves its pictures with --shots: no --tap, --quit-after or --screenshot with it"; return null; }
        if (result.Shots != null && result.Play == null) { error = "--shots needs --play"; return null; }
        if (result.Shots != null && result.ThenPlay.Count > 0) { error = "--shots takes one --play"; return null; }
        return result;
    }
}
