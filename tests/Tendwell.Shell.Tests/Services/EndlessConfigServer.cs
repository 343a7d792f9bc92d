using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tendwell.Game.Tests.Services;

/// <summary>
/// A hostile settings server on 127.0.0.1: "/endless" sends bytes without end and without a length, "/huge" announces
/// 100 MB, "/drip" sends one byte every 200 ms, "/to-file" redirects to a file:// address. Each answer stops when the client hangs up or after 20 s.
/// </summary>
internal sealed class EndlessConfigServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(20));

    public EndlessConfigServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = new StreamReader(stream, Encoding.ASCII);
            var path = (await request.ReadLineAsync(_stop.Token))?.Split(' ') is [_, var p, ..] ? p : "";
            while (await request.ReadLineAsync(_stop.Token) is { Length: > 0 }) { }
            if (path == "/to-file")
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 302 Found\r\nLocation: file:///etc/hostname\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), _stop.Token);
                return;
            }
            var length = path == "/huge" ? "Content-Length: 104857600\r\n" : "";
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n{length}Connection: close\r\n\r\n"), _stop.Token);
            var chunk = new byte[path == "/drip" ? 1 : 64 * 1024];
            Array.Fill(chunk, (byte)' ');
            while (!_stop.IsCancellationRequested)
            {
                await stream.WriteAsync(chunk, _stop.Token);
                if (path == "/drip") await Task.Delay(200, _stop.Token);
            }
        }
        catch (Exception) { } // the client hung up, or time is up
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
