using System.Runtime.InteropServices;

namespace Tendwell.Desktop;

/// <summary>
/// The thread count of Mesa's software renderer. Left to itself it starts a rasteriser thread per core, and those
/// keep most of the machine busy for an idle 60 fps frame; two hold 60 fps at the window's size. A count the user
/// set is kept. It must be in the process environment before the window (and its GL context) opens.
/// </summary>
public static partial class RendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Chosen = 2;

    /// <summary>The count to set, or null when the user has set one.</summary>
    public static int? Choice(string? userValue) => string.IsNullOrWhiteSpace(userValue) ? Chosen : null;

    /// <summary>Sets the count unless the user did; returns what the renderer will use (null: its own default).</summary>
    public static string? Apply()
    {
        var user = Environment.GetEnvironmentVariable(Variable);
        if (Choice(user) is not { } n) return user;
        var value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The GL library reads the C environment, which Environment.SetEnvironmentVariable does not change on Unix.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            try
            {
                if (SetEnv(Variable, value, 0) != 0) return null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }
        Environment.SetEnvironmentVariable(Variable, value);
        return value;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
