/*
 * Checks that built levels react as their files say: objects to breaking and repairing, walls and
 * safe zones to their switches. Each test loads a level into its own HeadlessHost and steps it
 * once before acting, because raising the events changes the models for good. AssertApplied then
 * reads the parts back and compares them with the list of reactions.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Tests.LevelBuilding;

public class LevelWiringTests
{
    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Breaking_and_repairing_run_the_reactions_of_the_file_on_the_model(string id)
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, id);
        host.Step();

        foreach (var item in level.MischeafObjects)
        {
            // Raises the event directly, without the play that leads to it. Breaking comes first,
            // so that a repair has something to undo, such as hiding a part that breaking has
            // shown.
            item.States.BreakFinishEvent.Invoke();
            AssertApplied(item, item.Description.BreakFinishEvent);
            item.States.OnTryFixEvent.Invoke();
            AssertApplied(item, item.Description.OnTryFixEvent);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Walls_can_turn_see_through_and_safe_zones_fade_their_marker(string id)
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, id);
        host.Step();

        Assert.All(level.Walls, wall =>
        {
            var switcher = wall.GetComponent<MeshTransparentSwitcher>();
            Assert.NotNull(switcher);
            // The switcher must hold the renderers below its wall, or a part of the wall would
            // stay opaque.
            Assert.Equal(wall.GetComponentsInChildren<MeshRenderer>(), switcher.Renderers);
        });
        Assert.All(level.SafeZones, zone =>
        {
            Assert.Equal(SafeZone.Tag, zone.Root.Tag);
            zone.SafeZone.SwitchToDefaultState(false);
            // The marker counts as faded out when the alpha of its material is 0.
            Assert.Equal(0f, zone.SafeZone.HintRenderer.SharedMaterial!.Color.A);
        });
    }

    /// <summary>
    /// Looks at the parts after the whole list has run, so two reactions of one list must not set
    /// the same part to different states: 'show crack' followed by 'hide crack' would fail at the
    /// first.
    /// </summary>
    private static void AssertApplied(BuiltMischeaf item, IReadOnlyList<MischiefReaction> reactions)
    {
        foreach (var reaction in reactions)
        {
            var part = item.Parts[reaction.Part];
            var what = $"{item.Description.Id}: {reaction.Kind} {reaction.Part}";
            switch (reaction.Kind)
            {
                case MischiefReactionKind.Show:
                    // Reads the part's own switch, so the state of its parents does not matter
                    // here.
                    Assert.True(part.ActiveSelf, what);
                    break;
                case MischiefReactionKind.Hide:
                    Assert.False(part.ActiveSelf, what);
                    break;
                // Takes any kind other than Show and Hide for a colour change; a new kind needs a
                // case of its own.
                default:
                    Assert.Equal(reaction.Color, part.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
                    break;
            }
        }
    }
}
