/*
 * Checks how the baby changes between its default and devil states as it crosses the edge of a
 * safe zone, and what that does to its scale, skin colours, devil parts, step pitch, animator and
 * walking speed. Four tests start from InZone, move the baby with Teleport and then run the host
 * for a set time so the look can settle. CurrentState is read straight after a teleport, while
 * scale and colours are read once simulated time has passed. The last two tests build their own
 * rig, because the starting place or the configuration differs.
 */
using System.Numerics;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Tests.Baby;

public class BabyStateTests
{
    private const float Tolerance = 1e-3f;

    private static readonly Vector3 Outside = new(8.5f, 0f, 5f);

    /// <summary>A baby started inside a 4 m safe zone in the middle of the room.</summary>
    private static BabyRig InZone()
    {
        // The zone has to exist before Start, and one step runs before the rig is handed out, so
        // tests begin with the baby already inside.
        var rig = new BabyRig();
        rig.SafeZone(BabyRig.Centre, new Vector3(4f, 2f, 4f));
        rig.Start();
        rig.Host.Step();
        return rig;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, Tolerance);
        Assert.Equal(expected.G, actual.G, Tolerance);
        Assert.Equal(expected.B, actual.B, Tolerance);
    }

    [Fact]
    public void Leaving_a_safe_zone_grows_tints_and_horns_the_baby_and_entering_one_restores_its_own_look()
    {
        var rig = InZone();
        var materials = rig.Baby.SkinMaterials;
        // ToArray reads the colours now; a lazy Select would read them again at the end and
        // compare the restored materials with themselves.
        var own = materials.Select(m => (m.GetColor(Material.ColorProperty), m.GetColor(Material.EmissionColorProperty))).ToArray();
        Assert.Equal(PlayerStateType.Default, rig.Baby.CurrentState);
        Assert.All(rig.Skin.DevilObjects, part => Assert.False(part.ActiveSelf));

        rig.Teleport(Outside);
        Assert.Equal(PlayerStateType.Devil, rig.Baby.CurrentState);
        rig.Host.RunFor(0.25f);
        Assert.Equal(new Vector3(1.5f), rig.Baby.MeshTransform.LocalScale);
        // Assert.All passes on an empty array, so the count is pinned to keep the colour checks
        // below meaningful.
        Assert.Equal(2, materials.Length);
        Assert.All(materials, m => AssertColor(new Color(0.8f, 0f, 0f), m.GetColor(Material.ColorProperty)));
        Assert.All(materials, m => AssertColor(new Color(0.2f, 0f, 0f), m.GetColor(Material.EmissionColorProperty)));
        Assert.All(rig.Skin.DevilObjects, part => Assert.True(part.ActiveSelf));

        rig.Teleport(BabyRig.Centre);
        Assert.Equal(PlayerStateType.Default, rig.Baby.CurrentState);
        rig.Host.RunFor(0.25f);
        Assert.Equal(Vector3.One, rig.Baby.MeshTransform.LocalScale);
        for (var i = 0; i < materials.Length; i++)
        {
            AssertColor(own[i].Item1, materials[i].GetColor(Material.ColorProperty));
            AssertColor(own[i].Item2, materials[i].GetColor(Material.EmissionColorProperty));
        }

        Assert.All(rig.Skin.DevilObjects, part => Assert.False(part.ActiveSelf));
    }

    [Fact]
    public void The_state_sets_walk_speed_step_pitch_and_the_devil_look_of_the_animator()
    {
        var rig = InZone();
        var animator = rig.Skin.Animator;
        var steps = rig.Baby.GetComponent<AudioSource>()!;
        Assert.Equal((1f, false), (steps.Pitch, animator.GetBool(BabyAnimatorControllers.IsDevil)));

        rig.Teleport(Outside);
        // One frame lets the animator act on the new state before its layer 1 state name is read.
        rig.Host.Step();
        Assert.Equal((0.8f, true, "Devil"), (steps.Pitch, animator.GetBool(BabyAnimatorControllers.IsDevil), animator.GetCurrentStateName(1)));

        // Devil walks at 3 m/s: one second of stick up (camera behind on -Z) covers 3 m.
        rig.Camera.Transform.Position = new Vector3(8.5f, 0f, -5f);
        // Starting at z = 1 m, 3 m/s for one second ends at z = 4 m, which the last assertion
        // accepts within 5 cm.
        rig.Baby.BabyController.SetPosition(new Vector3(8.5f, 0f, 1f));
        rig.Hold(new Vector2(0f, 1f));
        rig.Host.RunFor(1f);
        Assert.Equal(4f, rig.Baby.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void Switching_to_the_state_already_active_does_not_restart_its_animation()
    {
        var rig = InZone();
        rig.Teleport(Outside);
        rig.Host.RunFor(0.1f);

        // Growth gets 0.2 s in total here. A restart at this point would leave the new run just
        // 0.1 s, too little to reach 1.5 if the animation is longer than that.
        rig.Baby.SetBabyState(PlayerStateType.Devil);
        rig.Host.RunFor(0.1f);

        Assert.Equal(new Vector3(1.5f), rig.Baby.MeshTransform.LocalScale);
    }

    [Fact]
    public void Entering_a_zone_midway_through_the_devil_animation_stops_it_and_heads_back()
    {
        var rig = InZone();
        rig.Teleport(Outside);
        rig.Host.RunFor(0.1f);

        // The growth is still under way after 0.1 s; if it kept running beside the way back, the
        // scale could miss one.
        rig.Teleport(BabyRig.Centre);
        rig.Host.RunFor(0.25f);

        Assert.Equal(Vector3.One, rig.Baby.MeshTransform.LocalScale);
    }

    [Fact]
    public void A_baby_that_starts_outside_every_zone_stays_default_until_it_walks_out_of_one()
    {
        var rig = new BabyRig();
        // This zone spans 1 m to 3 m on X and Z, so Outside at (8.5, 5) lies well clear of it.
        rig.SafeZone(new Vector3(2f, 0f, 2f), new Vector3(2f, 2f, 2f));
        rig.Start(Outside);
        rig.Host.Step();
        Assert.Equal(PlayerStateType.Default, rig.Baby.CurrentState);

        // Entering and then leaving supplies the exit that starting outside lacked, and that exit
        // brings on the devil state.
        rig.Teleport(new Vector3(2f, 0f, 2f));
        rig.Teleport(Outside);

        Assert.Equal(PlayerStateType.Devil, rig.Baby.CurrentState);
    }

    [Fact]
    public void A_config_without_a_devil_entry_leaves_the_baby_stateless_outside_a_zone()
    {
        // With no Devil entry to apply, leaving the zone must change neither the reported state,
        // nor the scale, nor the devil parts.
        var rig = new BabyRig("""{ "m_stateConfigs": [ { "stateType": "Default" } ] }""");
        rig.SafeZone(BabyRig.Centre, new Vector3(4f, 2f, 4f));
        rig.Start();
        rig.Host.Step();

        rig.Teleport(Outside);
        rig.Host.RunFor(0.25f);

        Assert.Equal(PlayerStateType.Default, rig.Baby.CurrentState);
        Assert.Equal(Vector3.One, rig.Baby.MeshTransform.LocalScale);
        Assert.All(rig.Skin.DevilObjects, part => Assert.False(part.ActiveSelf));
    }
}
