using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wingcrash.Game.Tests.Services;

/// <summary>
/// A raw HTTP server on 127.0.0.1 that answers every request with one scripted behaviour, so the game's
/// web client meets bodies, stalls and redirects no polite server would send.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<Stream, CancellationToken, Task> answer;
    private readonly Task loop;

    public HostileServer(Func<Stream, CancellationToken, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    public string BaseAddress => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int Requests { get; private set; }

    public static Task Write(Stream s, string text, CancellationToken t) => s.WriteAsync(Encoding.UTF8.GetBytes(text), t).AsTask();

    /// <summary>A complete answer with a length header.</summary>
    public static Func<Stream, CancellationToken, Task> Body(string body, string status = "200 OK", string headers = "") =>
        (s, t) => Write(s, $"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n{headers}\r\n{body}", t);

    /// <summary>A chunked answer that keeps sending <paramref name="chunk"/> until the client hangs up.</summary>
    public static Func<Stream, CancellationToken, Task> Endless(string start, string chunk) => async (s, t) =>
    {
        await Write(s, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n", t);
        var first = true;
        while (!t.IsCancellationRequested)
        {
            var piece = first ? start + chunk : chunk;
            first = false;
            await Write(s, Encoding.UTF8.GetByteCount(piece).ToString("x", System.Globalization.CultureInfo.InvariantCulture) + "\r\n" + piece + "\r\n", t);
        }
    };

    /// <summary>Says it will send <paramref name="bytes"/> and does, in 64 KB blocks, as long as the client reads.</summary>
    public static Func<Stream, CancellationToken, Task> Huge(long bytes) => async (s, t) =>
    {
        await Write(s, $"HTTP/1.1 200 OK\r\nContent-Length: {bytes}\r\n\r\n", t);
        var block = new byte[64 * 1024];
        Array.Fill(block, (byte)'a');
        for (long sent = 0; sent < bytes; sent += block.Length)
            await s.WriteAsync(block, t);
    };

    /// <summary>Accepts the request and answers nothing for <paramref name="seconds"/>.</summary>
    public static Func<Stream, CancellationToken, Task> Stall(int seconds) => (_, t) => Task.Delay(TimeSpan.FromSeconds(seconds), t);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            try
            {
                await ReadRequest(stream);
                Requests++;
                await answer(stream, stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client hung up on us, which is what it should do.
            }
        }
    }

    private async Task ReadRequest(Stream stream)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (!(seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, stop.Token) == 0)
                throw new IOException("request ended early");
            seen.Add(one[0]);
        }
    }
}
