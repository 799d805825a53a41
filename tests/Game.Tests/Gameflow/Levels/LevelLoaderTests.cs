/*
 * Covers how the level loader shows, reshows, hides and unloads levels, and what that does to the
 * level object, the asset's reference count and the loader kept for each id. A hide only takes the
 * level out of view, while an unload also releases its asset and forgets the current id.
 */
using TinyHavoc.Game.Gameflow.Levels;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

public sealed class LevelLoaderTests
{
    private readonly LoaderRig m_rig = new();

    [Fact]
    public void Showing_the_level_that_shows_only_calls_back_unless_it_is_asked_to_show_again()
    {
        var first = m_rig.Show("a");

        var again = m_rig.Show("a");
        // Asking to show again replaces the level object: the first is shut down once and
        // destroyed, and the new one is initialized once. The asset still ends with one reference,
        // not two.
        var reshown = m_rig.Show("a", reshow: true);
        m_rig.Host.Step();

        Assert.Same(first, again);
        Assert.NotSame(first, reshown);
        Assert.Equal((1, 1), (first.Initializations, first.DeInitializations));
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(1, reshown.Initializations);
        Assert.Same(reshown, m_rig.Loader.CurrentLevelReactive.CurrentValue);
        Assert.Equal(1, m_rig.Assets.ReferenceCount("levels/a"));
    }

    [Fact]
    public void Showing_another_level_hides_the_old_one_releases_its_asset_and_drops_its_loader()
    {
        var old = m_rig.Show("a");

        var shown = m_rig.Show("b");
        m_rig.Host.Step();

        Assert.Equal(1, old.DeInitializations);
        Assert.True(old.GameObject.IsDestroyed);
        Assert.Equal(0, m_rig.Assets.ReferenceCount("levels/a"));
        // Only the shown level keeps a loader, so going from a to b leaves just b.
        Assert.Equal(["b"], m_rig.Loader.Loaders.Keys);
        Assert.Equal("b", m_rig.Loader.CurrentLevelId);
        Assert.Same(shown, m_rig.Loader.CurrentLevel);
        Assert.Same(m_rig.Loader.GetLevelResourceLoader("b"), m_rig.Loader.GetActiveLevelResourceLoader());
    }

    [Fact]
    public void A_hide_keeps_the_current_id_and_an_unload_clears_it()
    {
        Assert.False(m_rig.Loader.TryHideCurrentLevel());
        var level = m_rig.Show("a");

        Assert.True(m_rig.Loader.TryHideCurrentLevel());
        // The second hide finds nothing showing and reports false, though the id and the level
        // object are still kept.
        Assert.False(m_rig.Loader.TryHideCurrentLevel());
        Assert.False(m_rig.Loader.IsLevelShowed);
        Assert.False(m_rig.Loader.LevelRoot!.GameObject.ActiveSelf);
        Assert.True(m_rig.Loader.IsLevel("a"));
        Assert.Same(level, m_rig.Loader.CurrentLevel);

        LevelResourceLoader? unloaded = null;
        m_rig.Loader.TryUnload("a", loader => unloaded = loader);
        // Starts out non-null, so the null check below proves that the callback ran for an unknown
        // id and was given null.
        var unknown = new object();
        m_rig.Loader.TryUnload("nowhere", loader => unknown = loader);

        Assert.Equal("a", unloaded?.Id);
        Assert.Null(unknown);
        Assert.Equal(string.Empty, m_rig.Loader.CurrentLevelId);
        Assert.Null(m_rig.Loader.GetActiveLevelResourceLoader());
        Assert.Empty(m_rig.Loader.Loaders);
        Assert.Equal(0, m_rig.Assets.ReferenceCount("levels/a"));
    }

    [Fact]
    public void A_level_given_as_a_configuration_configures_the_scene_level_and_is_only_switched_off_when_hidden()
    {
        var level = m_rig.Show("cfg");

        Assert.Same(m_rig.SceneLevel, level);
        Assert.True(level.GameObject.ActiveSelf);
        Assert.Same(m_rig.Loader.GetLevelResourceLoader("cfg").Asset, level.BaseLevelConfig);

        m_rig.Loader.TryHideCurrentLevel();

        Assert.False(level.GameObject.ActiveSelf);
        // The level belongs to the scene and is used again, so hiding it must neither destroy it
        // nor shut it down.
        Assert.Equal(0, level.DeInitializations);
    }
}
