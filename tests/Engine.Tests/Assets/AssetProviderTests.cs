/*
 * Checks how AssetProvider loads, shares and releases the assets listed in an AssetCatalog. A load
 * call only queues a request; stepping the host completes it, so tests look at a request both
 * before and after a step. The constructor registers three assets whose loaders go through Build,
 * which counts how often each is really made. Those counts, together with the provider's reference
 * counts, tell a shared asset from a rebuilt one. xUnit creates the class anew for each test, so
 * neither carries over.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Assets;

public sealed class AssetProviderTests
{
    private const string PanelKey = "15d617a8cbbb645e5bd1aa43a77f8057";

    private readonly MemoryLogSink m_sink = new();
    private readonly HeadlessHost m_host;
    private readonly AssetCatalog m_catalog = new();
    private readonly AssetProvider m_provider;
    private readonly Dictionary<string, int> m_builds = new();

    public AssetProviderTests()
    {
        m_host = new HeadlessHost(log: new Logger(m_sink));
        m_provider = new AssetProvider(m_host.World, m_catalog);
        // The arguments are key, name, loader and then labels. Preload marks a template and a
        // string, which lets the label test filter by type; level_1 has no label.
        m_catalog.Add(PanelKey, "CoinsPanel", () => Build(new Template("CoinsPanel", _ => { })), "Preload", "Panels");
        m_catalog.Add("levels/level_1", "level_1", () => Build(new Template("level_1", _ => { })));
        m_catalog.Add("texts/intro", "intro", () => Build("Hello"), "Preload");
    }

    /// <summary>
    /// Counts a template under its name and anything else under its text, so the intro asset is
    /// counted as "Hello", not by its key.
    /// </summary>
    private T Build<T>(T asset)
    {
        var name = asset is Template template ? template.Name : asset!.ToString()!;
        m_builds[name] = m_builds.GetValueOrDefault(name) + 1;
        return asset;
    }

    [Fact]
    public void A_load_completes_on_a_later_frame_never_inside_the_call()
    {
        var completions = 0;
        var request = m_provider.Load<Template>(PanelKey);
        request.Completed += _ => completions++;

        Assert.False(request.IsDone);
        Assert.Equal(0, completions);
        // The loader hasn't run either: the building waits for the step as well as the callback.
        Assert.Empty(m_builds);

        m_host.Step();

        Assert.True(request.Succeeded);
        Assert.Equal("CoinsPanel", request.Result!.Name);
        Assert.Equal(1, completions);
        var late = 0;
        // A handler added after completion runs at once, so late subscribers miss nothing.
        request.Completed += _ => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void A_load_started_during_a_frame_completes_on_the_next_one()
    {
        AssetRequest<Template>? second = null;
        // The second load is made from a completion handler, while the provider is in the middle
        // of completing requests. It must wait for the next step and not join the current round.
        m_provider.Load<Template>(PanelKey).Completed += _ => second = m_provider.LoadByName<Template>("level_1");
        m_host.Step();

        Assert.NotNull(second);
        Assert.False(second.IsDone);

        m_host.Step();
        Assert.Equal("level_1", second.Result!.Name);
    }

    [Theory]
    [InlineData("key", "missing", "Asset not found: key 'missing'")]
    [InlineData("name", "missing", "Asset not found: name 'missing'")]
    [InlineData("key", "texts/intro", "Asset key 'texts/intro' is a String, not a Template")]
    public void A_load_that_cannot_be_served_fails_with_a_clear_logged_error(string by, string location, string error)
    {
        var request = by == "key" ? m_provider.Load<Template>(location) : m_provider.LoadByName<Template>(location);
        m_host.Step();

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Null(request.Result);
        Assert.Equal(error, request.Error);
        Assert.True(m_sink.Contains(LogLevel.Error, error));
    }

    [Fact]
    public void A_loader_that_throws_fails_the_request_and_later_loads_try_again()
    {
        var attempts = 0;
        // Throws on the first attempt and returns a value on the second, so the second load
        // succeeds only if the failure wasn't remembered.
        m_catalog.Add("broken", "broken", object () => ++attempts == 1 ? throw new InvalidDataException("bad data") : "fine");

        var first = m_provider.Load<object>("broken");
        m_host.Step();
        var second = m_provider.Load<object>("broken");
        m_host.Step();

        Assert.Equal("Asset failed to load: key 'broken': bad data", first.Error);
        Assert.Equal("fine", second.Result);
    }

    [Fact]
    public void A_label_loads_every_asset_of_the_asked_type_carrying_it()
    {
        var all = m_provider.LoadByLabel<object>("Preload");
        var panels = m_provider.LoadByLabel<Template>("Preload");
        // A label that nothing carries is a success with an empty list, not an error.
        var none = m_provider.LoadByLabel<object>("Nothing");
        m_host.Step();

        Assert.Equal(new object[] { "CoinsPanel", "Hello" }, all.Result!.Select(a => a is Template t ? t.Name : a));
        Assert.Equal("CoinsPanel", Assert.Single(panels.Result!).Name);
        Assert.True(none.Succeeded);
        Assert.Empty(none.Result!);
        Assert.Equal(1, m_builds["CoinsPanel"]);
        // The two label requests that include the panel hold one reference each, though it was
        // built once.
        Assert.Equal(2, m_provider.ReferenceCount(PanelKey));

        all.Release();
        Assert.Equal(1, m_provider.ReferenceCount(PanelKey));
        // Releasing a label request gives back its reference on each asset it loaded. The intro
        // was held by that request alone and drops to zero.
        Assert.Equal(0, m_provider.ReferenceCount("texts/intro"));
    }

    [Fact]
    public void Loads_share_an_asset_until_the_last_release_then_it_is_built_anew()
    {
        var first = m_provider.Load<Template>(PanelKey);
        var second = m_provider.LoadByName<Template>("CoinsPanel");
        m_host.Step();
        // Loading by key and by name reaches the same catalogue entry, so both get one instance.
        Assert.Same(first.Result, second.Result);
        Assert.Equal(2, m_provider.ReferenceCount(PanelKey));

        first.Release();
        // A second release of the same request is ignored; otherwise it would take away the
        // reference held by the other request.
        first.Release();
        Assert.Equal(1, m_provider.ReferenceCount(PanelKey));
        m_provider.Release(second);
        Assert.Equal(0, m_provider.ReferenceCount(PanelKey));

        var third = m_provider.Load<Template>(PanelKey);
        m_host.Step();
        Assert.NotSame(first.Result, third.Result);
        // The build count is the firm proof of a rebuild, since NotSame would also pass if
        // releasing had cleared the first result.
        Assert.Equal(2, m_builds["CoinsPanel"]);
    }

    [Fact]
    public void A_request_released_before_it_completes_never_completes_nor_holds_the_asset()
    {
        var completions = 0;
        var request = m_provider.Load<Template>(PanelKey);
        request.Completed += _ => completions++;
        request.Release();

        // Two steps, so a completion that was merely delayed by a frame would show up too.
        m_host.Step(2);

        Assert.False(request.IsDone);
        Assert.Equal(0, completions);
        Assert.Equal(0, m_provider.ReferenceCount(PanelKey));
        Assert.Equal(0, m_provider.PendingCount);
    }

    [Fact]
    public void A_throwing_completion_handler_does_not_strand_the_other_requests()
    {
        var reported = new List<Exception>();
        // The handler's exception is passed to the world's ExceptionHandler, and the round goes on
        // to the request queued behind it.
        m_host.World.ExceptionHandler = reported.Add;
        m_provider.Load<Template>(PanelKey).Completed += _ => throw new InvalidOperationException("handler");
        var other = m_provider.LoadByName<Template>("level_1");

        m_host.Step();

        Assert.True(other.Succeeded);
        Assert.Equal("handler", Assert.Single(reported).Message);
    }

    [Fact]
    public void The_catalogue_refuses_a_key_or_a_name_twice()
    {
        Assert.Throws<ArgumentException>(() => m_catalog.Add(PanelKey, "Other", () => "x"));
        // The key is new here and only the name repeats. Names must be unique as well, because
        // LoadByName has nothing else to go by.
        Assert.Throws<ArgumentException>(() => m_catalog.Add("other", "CoinsPanel", () => "x"));
    }
}
