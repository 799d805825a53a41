/*
 * Checks the preloading of labelled assets at boot, both as AssetsProvider does it and as the
 * command wrapped around it reports it. Tests fill a catalogue with factories, execute the command
 * and step the host, because loads finish in later steps. The recorder collects the command's
 * results, so a second completion would show as a second entry.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Tests.Framework.Boot;

public sealed class AssetsProviderTests
{
    private const string Preload = AssetsProvider.PRELOAD_LABEL;

    /// <summary>
    /// A configuration carries the preload label in these tests but is not of a preloaded kind, so
    /// it must be passed over.
    /// </summary>
    private sealed class TuningConfig : ConfigAsset
    {
    }

    private readonly HeadlessHost m_host = new(log: new Logger(new MemoryLogSink()));
    private readonly AssetCatalog m_catalog = new();

    [Fact]
    public void Preloading_loads_and_keeps_the_labelled_assets_of_the_preloaded_kinds_and_completes_once_all_have_finished()
    {
        m_catalog.Add("template", "Template", () => new Template("Boot", _ => { }), Preload);
        m_catalog.Add("clip", "Clip", () => new AudioClip("click", new float[8], 1, 8000), Preload);
        m_catalog.Add("sprite", "Sprite", () => new Sprite("dot", 1, 1, new byte[4]), Preload);
        m_catalog.Add("text", "Text", () => "levels", Preload);
        // A load that fails still counts as finished: without that the command would wait for
        // ever. Its result stays true.
        m_catalog.Add<Template>("broken", "Broken", () => throw new IOException("unreadable"), Preload);
        m_catalog.Add("config", "Config", () => new TuningConfig(), Preload);
        m_catalog.Add("unlabelled", "Unlabelled", () => new Template("Other", _ => { }));
        var provider = new AssetProvider(m_host.World, m_catalog);
        var assets = new AssetsProvider(provider);
        var raised = 0;
        assets.PreloadCompleted += () => raised++;
        var command = new PreloadAssetsCommand(assets);
        var recorder = new CompletionRecorder(command);

        command.Execute();
        // The loads are still under way when Execute returns, so nothing may have completed yet.
        Assert.Empty(recorder.Results);
        m_host.Step(3);

        Assert.Equal([true], recorder.Results);
        Assert.Equal(1, raised);
        // A count of 1 means the asset is still held after preloading. The broken one, the
        // configuration and the unlabelled template are held by nobody.
        Assert.Equal([1, 1, 1, 1, 0, 0, 0], new[] { "template", "clip", "sprite", "text", "broken", "config", "unlabelled" }.Select(provider.ReferenceCount));
    }

    [Fact]
    public void With_nothing_to_preload_the_command_completes_inside_execute()
    {
        // The only labelled asset is of a kind that is not preloaded, so there is nothing to wait
        // for and no step is needed.
        m_catalog.Add("config", "Config", () => new TuningConfig(), Preload);
        var command = new PreloadAssetsCommand(new AssetsProvider(new AssetProvider(m_host.World, m_catalog)));
        var recorder = new CompletionRecorder(command);

        command.Execute();

        Assert.Equal([true], recorder.Results);
    }

    [Fact]
    public void A_finished_preload_command_no_longer_listens()
    {
        m_catalog.Add("template", "Template", () => new Template("Boot", _ => { }), Preload);
        var assets = new AssetsProvider(new AssetProvider(m_host.World, m_catalog));
        var command = new PreloadAssetsCommand(assets);
        var recorder = new CompletionRecorder(command);
        var raised = 0;
        assets.PreloadCompleted += () => raised++;

        command.Execute();
        m_host.Step(2);
        // The second preload raises the event again, making two, but the command stopped listening
        // at its first completion and records no second result.
        assets.PreloadAssets();
        m_host.Step(2);

        Assert.Equal(2, raised);
        Assert.Equal([true], recorder.Results);
    }
}
