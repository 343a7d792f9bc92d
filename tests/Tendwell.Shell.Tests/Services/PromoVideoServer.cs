using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tendwell.Game.Tests.Services;

/// <summary>
/// Serves promotion videos on 127.0.0.1: "/ok.mp4" (2 KB), "/empty.mp4" (nothing), "/big.mp4" (64 KB, sent without
/// a length), "/stall.mp4" (answers after 3 s), anything else 404. Counts the requests per path.
/// </summary>
internal sealed class PromoVideoServer : IDisposable
{
    public static readonly byte[] Video = Enumerable.Range(0, 2048).Select(i => (byte)i).ToArray();

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public PromoVideoServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";
    public ConcurrentDictionary<string, int> Requests { get; } = new();

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => AnswerAsync(ctx));
        }
    }

    private async Task AnswerAsync(HttpListenerContext ctx)
    {
        var path = ctx.Request.Url!.AbsolutePath;
        Requests.AddOrUpdate(path, 1, (_, n) => n + 1);
        try
        {
            switch (path)
            {
                case "/ok.mp4": await ctx.Response.OutputStream.WriteAsync(Video); break;
                case "/empty.mp4": ctx.Response.ContentLength64 = 0; break;
                case "/big.mp4":
                    ctx.Response.SendChunked = true;
                    for (var i = 0; i < 64; i++) await ctx.Response.OutputStream.WriteAsync(new byte[1024]);
                    break;
                case "/stall.mp4": await Task.Delay(3000, _stop.Token); await ctx.Response.OutputStream.WriteAsync(Video); break;
                default: ctx.Response.StatusCode = 404; break;
            }
            ctx.Response.Close();
        }
        catch (Exception) { ctx.Response.Abort(); }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }

    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
