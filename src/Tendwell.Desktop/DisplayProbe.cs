using System.Net.Sockets;

namespace Tendwell.Desktop;

/// <summary>
/// Tells whether an X display can be reached before the window library starts, which crashes without one. Only the
/// connection is tried, not the X handshake; the window library reports anything past that itself.
/// </summary>
public static class DisplayProbe
{
    /// <summary>One line saying why no display can be opened, or null when one answers (or this is not Linux).</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set (the game needs an X11 desktop, or Xvfb)";
        return Connects(display) ? null : $"no display: the X display '{display}' does not answer";
    }

    private static bool Connects(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)) return false;
        if (host.StartsWith('/')) return TryUnix(host); // a socket path, as some launchers set it
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            return TryUnix(path) || TryUnix("\0" + path); // the file, else the abstract socket of the same name
        }
        if (host.EndsWith("/unix", StringComparison.Ordinal)) return TryUnix($"/tmp/.X11-unix/X{number}");
        return TryTcp(host.StartsWith("tcp/", StringComparison.Ordinal) ? host[4..] : host, 6000 + number);
    }

    private static bool TryUnix(string path)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException) { return false; }
    }

    private static bool TryTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { return false; }
    }
}
