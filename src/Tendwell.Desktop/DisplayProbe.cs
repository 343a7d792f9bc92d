using System.Net.Sockets;
using System.Text;
using Tendwell.Engine;

namespace Tendwell.Desktop;

/// <summary>
/// Tells whether an X display can be used before the window library starts, which crashes without one: the
/// connection is opened and the X connection handshake is made, with the display's cookie from the X authority file,
/// so that a port that is no X server, or a server that turns us away, is said in one line instead of a crash.
/// </summary>
public static class DisplayProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private const string CookieName = "MIT-MAGIC-COOKIE-1";

    /// <summary>One line saying why no display can be opened, or null when one answers (or this is not Linux).</summary>
    public static string? Problem(string? display)
    {
        // An X server that is resetting (its last client just left) closes new connections for a moment: a closed
        // connection is asked again before it counts; a silent one already waited its full patience.
        for (var attempt = 1; ; attempt++)
        {
            var problem = ProblemOnce(display, out var closed);
            if (problem == null || !closed || attempt == 3) return problem;
            Thread.Sleep(300);
        }
    }

    private static string? ProblemOnce(string? display, out bool closed)
    {
        closed = false;
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set (the game needs an X11 desktop, or Xvfb)";
        var target = Parse(display);
        if (target == null) return $"no display: the X display '{display}' does not answer";
        string? refused = null;
        // Each cookie that may be this display's, then none (a server may let local users in without one).
        foreach (var cookie in Cookies(target.Value.Number, target.Value.Local).Append(null))
        {
            using var socket = target.Value.Open();
            if (socket == null) return $"no display: the X display '{display}' does not answer";
            switch (Handshake(socket, cookie, out var reason))
            {
                case Answer.Accepted: return null;
                case Answer.Refused: refused ??= reason; continue;
                default:
                    closed = !reason.StartsWith("no answer", StringComparison.Ordinal);
                    return $"no display: '{display}' is not an X server ({reason})";
            }
        }
        return $"no display: the X server '{display}' refused the connection ({refused})";
    }

    private enum Answer { Accepted, Refused, NotX }

    private readonly record struct Target(int Number, bool Local, Func<Socket?> Open);

    private static Target? Parse(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)) return null;
        if (host.StartsWith('/')) return new(number, true, () => TryUnix(host)); // a socket path, as some launchers set it
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            return new(number, true, () => TryUnix(path) ?? TryUnix("\0" + path)); // the file, else the abstract socket
        }
        if (host.EndsWith("/unix", StringComparison.Ordinal)) return new(number, true, () => TryUnix($"/tmp/.X11-unix/X{number}"));
        var tcpHost = host.StartsWith("tcp/", StringComparison.Ordinal) ? host[4..] : host;
        return new(number, tcpHost is "localhost" or "127.0.0.1", () => TryTcp(tcpHost, 6000 + number));
    }

    private static Answer Handshake(Socket socket, byte[]? cookie, out string reason)
    {
        reason = "";
        try
        {
            socket.ReceiveTimeout = socket.SendTimeout = (int)Patience.TotalMilliseconds;
            var name = cookie == null ? [] : Encoding.ASCII.GetBytes(CookieName);
            var data = cookie ?? [];
            var request = new byte[12 + Pad(name.Length) + Pad(data.Length)];
            request[0] = (byte)'l'; // little-endian
            BitConverter.TryWriteBytes(request.AsSpan(2), (ushort)11);
            BitConverter.TryWriteBytes(request.AsSpan(6), (ushort)name.Length);
            BitConverter.TryWriteBytes(request.AsSpan(8), (ushort)data.Length);
            name.CopyTo(request, 12);
            data.CopyTo(request, 12 + Pad(name.Length));
            socket.Send(request);
            var head = new byte[8];
            if (!ReadExactly(socket, head)) { reason = "it closed the connection without an answer"; return Answer.NotX; }
            switch (head[0])
            {
                case 1 when BitConverter.ToUInt16(head, 2) == 11: return Answer.Accepted;
                case 0 or 2 when BitConverter.ToUInt16(head, 2) == 11:
                    var text = new byte[head[0] == 0 ? head[1] : Math.Min(255, BitConverter.ToUInt16(head, 6) * 4)];
                    reason = ReadExactly(socket, text) ? Encoding.ASCII.GetString(text).Trim('\0', ' ', '\n') : "";
                    if (reason.Length == 0) reason = "no reason given";
                    return Answer.Refused;
                default: reason = "its answer is not the X protocol"; return Answer.NotX;
            }
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut || e.SocketErrorCode == SocketError.WouldBlock)
        {
            reason = $"no answer to the X handshake within {Patience.TotalSeconds:0} s";
            return Answer.NotX;
        }
        catch (SocketException e)
        {
            reason = e.Message;
            return Answer.NotX;
        }
    }

    private static int Pad(int n) => (n + 3) & ~3;

    private static bool ReadExactly(Socket socket, byte[] into)
    {
        for (var got = 0; got < into.Length;)
        {
            var n = socket.Receive(into, got, into.Length - got, SocketFlags.None);
            if (n == 0) return false;
            got += n;
        }
        return true;
    }

    /// <summary>
    /// The cookies of the X authority file for this display number: this machine's and any-host entries first, then
    /// the rest (a mismatched host name costs only one more try).
    /// </summary>
    private static IEnumerable<byte[]> Cookies(int number, bool local)
    {
        var file = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (string.IsNullOrEmpty(file))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home)) return [];
            file = Path.Combine(home, ".Xauthority");
        }
        var read = DataFile.Read(file, 1 << 20);
        if (read.Bytes == null) return [];
        var hostName = Encoding.ASCII.GetBytes(System.Net.Dns.GetHostName());
        var wanted = Encoding.ASCII.GetBytes(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var found = new List<(int Rank, byte[] Cookie)>();
        var bytes = read.Bytes;
        var at = 0;
        while (at + 2 <= bytes.Length)
        {
            var family = bytes[at] << 8 | bytes[at + 1];
            at += 2;
            if (Field(bytes, ref at) is not { } address || Field(bytes, ref at) is not { } displayNumber
                || Field(bytes, ref at) is not { } name || Field(bytes, ref at) is not { } cookie) break;
            if (!(displayNumber.Length == 0 || displayNumber.SequenceEqual(wanted)) || Encoding.ASCII.GetString(name) != CookieName) continue;
            var rank = family == 65535 || (local && family == 256 && address.SequenceEqual(hostName)) ? 0 : 1;
            found.Add((rank, cookie));
        }
        return found.OrderBy(f => f.Rank).Select(f => f.Cookie).Take(6).ToList();
    }

    // One length-prefixed field (big-endian length); null when the file breaks off.
    private static byte[]? Field(byte[] bytes, ref int at)
    {
        if (at + 2 > bytes.Length) return null;
        var n = bytes[at] << 8 | bytes[at + 1];
        at += 2;
        if (at + n > bytes.Length) return null;
        var field = bytes[at..(at + n)];
        at += n;
        return field;
    }

    private static Socket? TryUnix(string path)
    {
        var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            s.Connect(new UnixDomainSocketEndPoint(path));
            return s;
        }
        catch (SocketException) { s.Dispose(); return null; }
    }

    private static Socket? TryTcp(string host, int port)
    {
        var client = new TcpClient();
        try
        {
            if (client.ConnectAsync(host, port).Wait(Patience) && client.Connected) return client.Client;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { }
        client.Dispose();
        return null;
    }
}
