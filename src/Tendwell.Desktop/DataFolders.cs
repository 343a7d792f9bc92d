/*
 * Picks the data folder from the first usable source and only builds the path; nothing is created
 * here.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tendwell.Engine;

namespace Tendwell.Desktop;

/// <summary>Where the desktop keeps its writable data.</summary>
public static class DataFolders
{
    /// <summary>The data folder: the override, else $XDG_DATA_HOME/tendwell, else ~/.local/share/tendwell.</summary>
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored; the folder would otherwise move with the working
        // directory.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tendwell");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With no home known at all, the path starts from the working directory.
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".local", "share", "tendwell");
    }
}
