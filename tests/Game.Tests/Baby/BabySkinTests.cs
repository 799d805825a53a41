/*
 * Covers the baby's visible model: its building and removal with each level, its reactions to
 * being caught and to finishing all mischief, its menu and happy poses, its tag and its cost per
 * frame. Most tests start a BabyRig, drive the baby by teleport, signal or stick, and step the
 * host before reading the animator or state. The menu and happy tests instantiate the skin
 * template directly, without starting the baby.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Baby;

/// <summary>
/// Tests in one xUnit collection do not run side by side, which matters to the allocation count in
/// the last test.
/// </summary>
[Collection(AllocationCollection.Name)]
public class BabySkinTests
{
    [Fact]
    public void Each_level_builds_a_fresh_copy_of_the_skin_under_the_mesh_with_its_own_materials()
    {
        var rig = new BabyRig();
        var record = rig.Container.Resolve<GameDataModel>();
        // Set before Start, because StartScale is expected to hold the scale the mesh had when the
        // level began. The skin below it keeps a local scale of one, so the 0.8 is applied once.
        rig.Baby.MeshTransform.LocalScale = new Vector3(0.8f);
        rig.Start();
        var first = rig.Skin;

        Assert.Same(rig.SkinTemplate, first.GameObject.Template);
        Assert.Same(rig.Baby.MeshTransform, first.Transform.Parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (first.Transform.LocalPosition, first.Transform.LocalRotation, first.Transform.LocalScale));
        Assert.Equal(new Vector3(0.8f), rig.Baby.StartScale);
        Assert.Equal(first.SkinRenderers.Length, rig.Baby.SkinMaterials.Length);
        Assert.Same(first.SkinRenderers[0].GetSharedMaterial(0), rig.Baby.SkinMaterials[0]);
        Assert.Same(first, record.BabyPrefabInfo);
        Assert.Same(rig.Level, rig.Baby.LevelInfo);

        rig.Baby.DeInit();
        rig.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Null(rig.Baby.CurrentPrefabInfo);

        rig.Start();
        Assert.NotSame(first, rig.Skin);
        Assert.Same(rig.Skin, record.BabyPrefabInfo);
        // Colours the live skin, then makes another copy from the same template: a material shared
        // between copies would turn red there too.
        rig.Baby.SkinMaterials[0].Color = Color.Red;
        var other = rig.World.Instantiate(rig.SkinTemplate).GetComponent<BabyPrefabInfo>()!;
        Assert.NotEqual(Color.Red, other.SkinRenderers[0].GetSharedMaterial(0).Color);
    }

    [Fact]
    public void Caught_the_baby_calms_down_cries_with_tears_and_stops_reacting_to_zones()
    {
        var rig = new BabyRig();
        // The zone reaches 2 m each way from the centre at 5, so it covers x from 3 to 7. The
        // teleport to x = 8.5 is outside it but still on the 10 m floor, and leaving the zone is
        // what turns the baby Devil.
        rig.SafeZone(BabyRig.Centre, new Vector3(4f, 2f, 4f));
        rig.Start();
        rig.Host.Step();
        rig.Teleport(new Vector3(8.5f, 0f, 5f));
        Assert.Equal(PlayerStateType.Devil, rig.Baby.CurrentState);

        rig.Baby.OnDetected();
        rig.Host.Step();

        Assert.Equal(PlayerStateType.Default, rig.Baby.CurrentState);
        Assert.Equal("Cry", rig.Skin.Animator.GetCurrentStateName(0));
        Assert.True(rig.Skin.TearsFXParticleSystem!.IsEmitting);
        Assert.All(rig.Skin.DevilObjects, part => Assert.False(part.ActiveSelf));
        Assert.False(rig.Baby.BabyController.IsMovementAllowed);

        // Entering and leaving again repeats the move that made the baby Devil above; once caught,
        // it must stay Default.
        rig.Teleport(BabyRig.Centre);
        rig.Teleport(new Vector3(8.5f, 0f, 5f));
        Assert.Equal(PlayerStateType.Default, rig.Baby.CurrentState);
    }

    [Fact]
    public void When_all_mischief_is_done_the_baby_calms_down_stops_cheers_and_faces_the_live_camera_on_its_own_level()
    {
        var rig = new BabyRig();
        rig.SafeZone(BabyRig.Centre, new Vector3(4f, 2f, 4f));
        rig.Start();
        rig.Host.Step();
        rig.Teleport(new Vector3(8.5f, 0f, 5f));
        var follow = rig.World.CreateObject("Follow").AddComponent<VirtualCamera>();
        // The camera has the baby's x, stands 4 m nearer on z and 4 m up. The way to it is (0, 4,
        // -4), which levelled gives a forward of -1 on z and 0 on y, so the baby turns without
        // tipping back.
        follow.Transform.Position = new Vector3(8.5f, 4f, 1f);
        rig.Host.Step();

        rig.Bus.Fire(0, GameSignals.AllMischeafBreak);
        rig.Host.Step();

        Assert.Equal(PlayerStateType.Default, rig.Baby.CurrentState);
        Assert.Equal("Happy", rig.Skin.Animator.GetCurrentStateName(0));
        Assert.False(rig.Baby.BabyController.IsMovementAllowed);
        Assert.Equal(-1f, rig.Baby.Transform.Forward.Z, 1e-4f);
        Assert.Equal(0f, rig.Baby.Transform.Forward.Y, 1e-4f);
    }

    [Fact]
    public void In_a_menu_the_model_plays_its_idle_controller_without_devil_parts()
    {
        var skin = new BabyRig().World.Instantiate(BabySkinTemplate.Create()).GetComponent<BabyPrefabInfo>()!;
        // Turned on first, so that finding them off afterwards shows the switch did it.
        skin.SetDevilObjectsActive(true);

        skin.SwitchToIdlesState();

        Assert.Same(skin.IdleUIAnimator, skin.Animator.RuntimeAnimatorController);
        Assert.All(skin.DevilObjects, part => Assert.False(part.ActiveSelf));
        Assert.True(skin.Animator.KeepStateOnDisable);
    }

    [Fact]
    public void The_happy_copy_hides_its_devil_parts()
    {
        var rig = new BabyRig();
        var skin = rig.World.Instantiate(rig.SkinTemplate).GetComponent<BabyPrefabInfo>()!;
        skin.SetDevilObjectsActive(true);

        skin.SwitchToHappyState();
        rig.Host.Step(2);

        Assert.Equal("Happy", skin.Animator.GetCurrentStateName(0));
        Assert.All(skin.DevilObjects, part => Assert.False(part.ActiveSelf));
    }

    [Fact]
    public void The_tag_changer_tags_its_object_player_or_untagged()
    {
        var baby = new BabyRig().Baby;
        var changer = baby.GetComponent<TagChanger>()!;
        // The baby must start out as Player, or the change to Untagged would prove nothing.
        Assert.Equal("Player", baby.GameObject.Tag);

        changer.UntaggedTagChanger();
        Assert.Equal(GameObject.Untagged, baby.GameObject.Tag);

        changer.PlayerTagChanger();
        Assert.Equal("Player", baby.GameObject.Tag);
    }

    [Fact]
    public void Walking_with_the_skin_animating_allocates_nothing_per_frame()
    {
        var rig = new BabyRig();
        rig.Camera.Transform.Position = new Vector3(5f, 0f, -5f);
        // One metre from the floor's edge, with most of the room's length ahead, so the baby is
        // still walking when the count ends.
        rig.Start(new Vector3(5f, 0f, 1f));
        rig.Baby.SetBabyState(PlayerStateType.Devil);
        rig.Hold(new Vector2(0.3f, 0.4f));
        // Lets one-time work, such as first calls and the change into the walk, happen before the
        // count starts.
        rig.Host.RunFor(0.5f);

        // The counter covers this thread alone, and it is read again before the animator's state
        // is asked for, so only the 60 steps lie between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Walk", rig.Skin.Animator.GetCurrentStateName(0));
    }
}
