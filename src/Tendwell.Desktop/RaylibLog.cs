using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tendwell.Desktop;

/// <summary>Sends Raylib's own log to standard error (standard output is kept for the "scene loaded" lines).</summary>
internal static unsafe class RaylibLog
{
    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, void* args);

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
            Console.Error.WriteLine($"[raylib {tag}] {text}");
        }
        catch
        {
            // Never throw into native code.
        }
    }
}
