using System.Net;
using System.Net.Sockets;

namespace Tendwell.Desktop.Tests;

/// <summary>
/// A TCP listener at an X display's port (6000 + N on 127.0.0.1) that is no usable X server: it closes each connection,
/// turns each away as an X server refusing authorisation does, never says a word, or welcomes only the first
/// connection (the start's probe) and closes the rest.
/// </summary>
internal sealed class FakeDisplay : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(30));
    private readonly string _behaviour;
    private int _connections;

    public FakeDisplay(string behaviour)
    {
        _behaviour = behaviour;
        for (var n = Random.Shared.Next(200, 900); ; n++)
        {
            try
            {
                _listener = new TcpListener(IPAddress.Loopback, 6000 + n);
                _listener.Start();
                Display = $"127.0.0.1:{n}";
                break;
            }
            catch (SocketException) when (n < 1000) { }
        }
        _ = Task.Run(AcceptAsync);
    }

    public string Display { get; }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try { client = await _listener.AcceptSocketAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                using var _ = client;
                try
                {
                    switch (_behaviour)
                    {
                        case "refuses authorisation":
                            await client.ReceiveAsync(new byte[64], _stop.Token);
                            var reason = "Authorization required, but no authorization protocol specified\n"u8.ToArray();
                            var reply = new byte[8 + ((reason.Length + 3) & ~3)];
                            reply[1] = (byte)reason.Length;
                            reply[2] = 11;
                            reply[6] = (byte)((reply.Length - 8) / 4);
                            reason.CopyTo(reply, 8);
                            await client.SendAsync(reply, _stop.Token);
                            break;
                        case "welcomes only the first" when Interlocked.Increment(ref _connections) == 1:
                            await client.ReceiveAsync(new byte[64], _stop.Token);
                            await client.SendAsync(new byte[] { 1, 0, 11, 0, 0, 0, 0, 0 }, _stop.Token);
                            break;
                        case "never answers":
                            await Task.Delay(TimeSpan.FromSeconds(20), _stop.Token);
                            break;
                    }
                }
                catch (Exception) { } // the client hung up, or time is up
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
