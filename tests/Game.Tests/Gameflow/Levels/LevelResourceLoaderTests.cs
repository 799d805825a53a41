/*
 * Covers loads and unloads that overlap on one level's loader. Each callback notes the state and
 * whether the asset is there when it runs, so the list of calls shows the order as well as the
 * outcome.
 */
using TinyHavoc.Engine.Logging;
using State = TinyHavoc.Game.Gameflow.Levels.LevelResourceLoader.State;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

public sealed class LevelResourceLoaderTests
{
    private readonly LoaderRig m_rig = new();
    private readonly List<string> m_calls = new();

    [Fact]
    public void An_unload_during_the_load_lets_the_other_callbacks_run_first_and_then_releases()
    {
        var loader = m_rig.Loader.GetLevelResourceLoader("a");
        loader.Load(l => m_calls.Add($"loaded {l.CurState.CurrentValue} {l.Asset != null}"));
        // The unload is asked for before the load is done. The load callback therefore already
        // sees Unloading, but still has the asset; only afterwards is the asset released and the
        // state None.
        loader.Unload(l => m_calls.Add($"unloaded {l.CurState.CurrentValue} {l.Asset != null}"));

        m_rig.Host.Step(3);

        Assert.Equal(["loaded Unloading True", "unloaded None False"], m_calls);
        Assert.False(loader.IsLoaded.CurrentValue);
        Assert.Equal(0, m_rig.Assets.ReferenceCount("levels/a"));
    }

    [Fact]
    public void A_load_during_an_unload_waits_for_it_in_steps_of_a_tenth_of_a_second_and_then_loads_afresh()
    {
        var loader = m_rig.Loader.GetLevelResourceLoader("a");
        loader.Load();
        loader.Unload(_ => m_calls.Add("unloaded"));
        var askedAt = m_rig.Host.World.Time.Time;
        var loadedAt = -1.0;
        // This load finds an unload under way and checks back every 0.1 s, so two steps are enough
        // for the unload but not for the load.
        loader.Load(l =>
        {
            m_calls.Add($"loaded {l.CurState.CurrentValue} {l.Asset != null}");
            loadedAt = m_rig.Host.World.Time.Time;
        });

        m_rig.Host.Step(2);
        Assert.Equal(["unloaded"], m_calls);
        Assert.True(m_rig.Host.RunUntil(() => m_calls.Count == 2, 1f));

        Assert.Equal("loaded Loaded True", m_calls[1]);
        // The small allowance covers rounding in the summed frame times.
        Assert.True(loadedAt - askedAt >= 0.1 - 1e-4, $"loaded after {loadedAt - askedAt} s");
        Assert.True(loader.IsLoaded.CurrentValue);
        Assert.Equal(1, m_rig.Assets.ReferenceCount("levels/a"));
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("gone")]
    public void A_level_whose_asset_cannot_be_had_is_logged_never_called_back_and_left_unloaded(string id)
    {
        var loader = m_rig.Loader.GetLevelResourceLoader(id);

        loader.Load(_ => m_calls.Add("loaded"));
        m_rig.Host.Step(3);

        // A failed load does not reach the callback, so a caller learns of it only from the state
        // or the log.
        Assert.Empty(m_calls);
        Assert.Equal(State.None, loader.CurState.CurrentValue);
        Assert.True(m_rig.Log.Contains(LogLevel.Error, "LevelResourceLoader: Load:"));
    }
}
