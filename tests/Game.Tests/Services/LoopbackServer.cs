/*
 * Serves canned HTTP answers to tests over a raw TCP listener. The constructor starts listening
 * and launches the accept loop, which hands each connection to its own ServeAsync task; that reads
 * the headers, awaits the answer function and writes one response before closing. Requests and
 * InstallationId record what arrived. DisposeAsync cancels the shared token, which ends both the
 * loop and any answer still held back.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TinyHavoc.Game.Tests.Services;

/// <summary>
/// A small HTTP server on the loopback interface, on a free port, that answers every GET with what its
/// answer function gives (a task, so a test can hold the answer back, or never give it).
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_stop = new();
    private readonly Func<Task<(int Status, string Body)>> m_answer;
    private readonly Task m_accepting;

    public LoopbackServer(Func<Task<(int Status, string Body)>> answer)
    {
        m_answer = answer;
        m_listener.Start();
        // Port 0 lets the system choose, so the real port is known only after Start.
        Address = $"http://127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}/remote-config";
        m_accepting = AcceptAsync();
    }

    public string Address { get; }

    /// <summary>The installation id the last request carried.</summary>
    public string? InstallationId { get; private set; }

    public int Requests { get; private set; }

    public static LoopbackServer Answering(int status, string body) => new(() => Task.FromResult((status, body)));

    /// <summary>An address where nothing listens.</summary>
    public static string ClosedAddress()
    {
        // Binds briefly to learn a port that was free, then releases it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/remote-config";
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling before the listener stops makes the pending accept end with the cancellation
        // exception caught below.
        await m_stop.CancelAsync();
        m_listener.Stop();
        try
        {
            await m_accepting;
        }
        catch (OperationCanceledException)
        {
        }

        m_stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!m_stop.IsCancellationRequested)
        {
            var client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
            // Not awaited, so a withheld answer does not keep later connections from being
            // accepted.
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            // Headers end at the first empty line; a null line means the client closed early. No
            // request body is read.
            for (var line = await reader.ReadLineAsync(); !string.IsNullOrEmpty(line); line = await reader.ReadLineAsync())
            {
                if (line.StartsWith("X-Installation-Id:", StringComparison.OrdinalIgnoreCase))
                {
                    InstallationId = line["X-Installation-Id:".Length..].Trim();
                }
            }

            // Counted before the answer is awaited, so a request still being held already shows.
            Requests++;
            var (status, body) = await m_answer().WaitAsync(m_stop.Token);
            // Content-Length must be the UTF-8 byte count, which exceeds the character count for
            // non-ASCII text.
            var content = Encoding.UTF8.GetBytes(body);
            var head = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nContent-Type: application/json\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(head);
            await stream.WriteAsync(content);
        }
    }
}
