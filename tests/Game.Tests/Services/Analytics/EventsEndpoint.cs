using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;

namespace TinyHavoc.Game.Tests.Services.Analytics;

/// <summary>
/// An events endpoint on the loopback interface, on a free port: keeps the body of every POST it takes, and
/// answers 500 to the first <c>failures</c> posts without keeping them.
/// </summary>
internal sealed class EventsEndpoint : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly List<JObject> m_batches = new();
    private readonly Task m_serving;
    private int m_failuresLeft;

    public EventsEndpoint(int failures = 0)
    {
        m_failuresLeft = failures;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/2/httpapi/";
        m_listener.Prefixes.Add(Address);
        m_listener.Start();
        m_serving = ServeAsync();
    }

    public string Address { get; }

    public int Refused { get; private set; }

    public IReadOnlyList<JObject> Batches
    {
        get
        {
            lock (m_batches)
            {
                return m_batches.ToList();
            }
        }
    }

    /// <summary>The names of the events taken, in the order taken.</summary>
    public IReadOnlyList<string> EventNames => Batches.SelectMany(batch => batch["events"]!).Select(e => (string)e["event_type"]!).ToList();

    /// <summary>Waits, in real time, until <paramref name="count"/> events have been taken.</summary>
    public async Task WaitForEvents(int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (EventNames.Count < count)
        {
            Assert.True(DateTime.UtcNow < deadline, $"the endpoint took {EventNames.Count} of {count} events");
            await Task.Delay(10);
        }
    }

    public void Dispose()
    {
        m_listener.Stop();
        m_listener.Close();
        _ = m_serving.Exception;
    }

    private async Task ServeAsync()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            if (m_failuresLeft > 0)
            {
                m_failuresLeft--;
                Refused++;
                context.Response.StatusCode = 500;
            }
            else
            {
                lock (m_batches)
                {
                    m_batches.Add(JObject.Parse(body));
                }

                context.Response.StatusCode = 200;
            }

            context.Response.Close();
        }
    }
}
