/*
 * Checks when a catalogue announces the assets its loaders make, and which it lists as live. The
 * single test loads through both the catalogue and a provider, whose requests are read only after
 * the host has stepped. An AssetCreated handler alters and records each asset.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Assets;

public sealed class AssetCatalogTests
{
    [Fact]
    public void Every_asset_a_loader_makes_is_announced_before_it_is_handed_out_and_the_configurations_held_are_found_live()
    {
        var host = new HeadlessHost();
        var catalog = new AssetCatalog();
        catalog.Add("tuning", "Tuning", () => new Tuning());
        catalog.Add("intro", "intro", () => "Hello");
        var provider = new AssetProvider(host.World, catalog);
        var made = new List<(string Key, object Asset)>();
        catalog.AssetCreated += (entry, asset) =>
        {
            if (asset is Tuning tuning)
            {
                // Speed starts at 1, so reading 2 from now later proves this ran before LoadNow
                // returned.
                tuning.Speed = 2f;
            }

            made.Add((entry.Key, asset));
        };

        var now = catalog.LoadNow<Tuning>("Tuning")!;
        var request = provider.Load<Tuning>("tuning");
        provider.Load<string>("intro");
        host.Step();
        // This repeated load must share request's asset and announce nothing, so four loads leave
        // three entries in made.
        var shared = provider.Load<Tuning>("tuning");
        host.Step();

        Assert.Equal(2f, now.Speed);
        Assert.Same(request.Result, shared.Result);
        Assert.Equal([("tuning", (object)now), ("tuning", request.Result!), ("intro", "Hello")], made);
        Assert.Equal([now, request.Result!], catalog.LiveConfigs<Tuning>());
        Assert.Empty(catalog.LiveConfigs<Other>());
    }

    private sealed class Tuning : ConfigAsset
    {
        public float Speed { get; set; } = 1f;
    }

    private sealed class Other : ConfigAsset
    {
    }
}
