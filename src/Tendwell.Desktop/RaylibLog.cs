using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tendwell.Desktop;

/// <summary>Sends Raylib's own log to standard error (standard output is kept for the "scene loaded" lines).</summary>
internal static unsafe class RaylibLog
{
    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, void* args);

    private static string? _glfwError;
    private static readonly List<string> _held = new();

    /// <summary>While set, the window library's own lines are held back: a failed start is told in one line.</summary>
    public static bool OpeningWindow { get; private set; }

    public static void BeginOpening() => OpeningWindow = true;

    /// <summary>The window is open: the lines held back while it opened are written after all.</summary>
    public static void EndOpening()
    {
        OpeningWindow = false;
        foreach (var line in _held) Console.Error.WriteLine(line);
        _held.Clear();
    }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (OperatingSystem.IsLinux()) Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var buffer = stackalloc byte[1024];
            var n = vsnprintf(buffer, 1024, format, args);
            var text = n >= 0 ? Marshal.PtrToStringUTF8((IntPtr)buffer) : Marshal.PtrToStringUTF8((IntPtr)format);
            var tag = (TraceLogLevel)level switch
            {
                TraceLogLevel.Error or TraceLogLevel.Fatal => "error",
                TraceLogLevel.Warning => "warning",
                _ => "info",
            };
            if (text != null && text.StartsWith("GLFW: ", StringComparison.Ordinal) && OpeningWindow)
            {
                // The window library's start failed (the display went away or turned us down after the probe):
                // the window code past this point would crash or hang, so the start ends here, in one line.
                if (text.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
                {
                    Console.Error.WriteLine($"[error] no window could be opened: {_glfwError ?? text}");
                    Environment.Exit(1);
                }
                _held.Add($"[raylib {tag}] {text}");
                _glfwError ??= text;
                return;
            }
            Console.Error.WriteLine($"[raylib {tag}] {text}");
        }
        catch
        {
            // Never throw into native code.
        }
    }
}
