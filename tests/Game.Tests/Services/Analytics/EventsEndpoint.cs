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
    private const int BindAttempts = 20;

    private readonly HttpListener m_listener;
    private readonly List<JObject> m_batches = new();
    private readonly Task m_serving;
    private int m_failuresLeft;

    public EventsEndpoint(int failures = 0)
    {
        m_failuresLeft = failures;
        (m_listener, Address) = Bind();
        m_serving = ServeAsync();
    }

    public string Address { get; }

    // The free port is found by a probe and then taken by the listener: another test's server may take it in
    // between, so a refused bind tries another port.
    private static (HttpListener Listener, string Address) Bind()
    {
        for (var attempt = 1; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var address = $"http://127.0.0.1:{port}/2/httpapi/";
            var listener = new HttpListener();
            listener.Prefixes.Add(address);
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < BindAttempts)
            {
                listener.Close();
            }
        }
    }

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
