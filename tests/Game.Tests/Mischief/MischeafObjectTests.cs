using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Tests.Mischief;

public class MischeafObjectTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no world, probe or recorded
    /// signal is shared between tests.
    /// </summary>
    private readonly MischiefFixture m_fixture = new();

    [Fact]
    public void Setup_makes_the_object_available_and_outlined_in_the_main_colour()
    {
        var target = m_fixture.CreateObject(o => o.AdultDetectRadius = 2.5f);

        Assert.Equal(MischeafState.Worked, target.State);
        Assert.True(target.Outlinable.Enabled);
        // The fixture binds a newly made configuration, so another new one holds the same default
        // colour.
        Assert.Equal(new MischeafConfig().MainOutlineColor, target.Outlinable.FrontColor);
        Assert.True(target.ActiveGroupTransform.GameObject.ActiveSelf);
        Assert.Equal(2.5f, target.BreakingDetectSphereCollider.Radius);
    }

    [Fact]
    public void Entering_and_leaving_the_trigger_volume_announces_the_object_with_IsPlayerNear()
    {
        var target = m_fixture.CreateObject();
        m_fixture.Host.Step();

        m_fixture.WalkIn();
        Assert.True(target.IsPlayerNear);
        m_fixture.WalkAway();

        Assert.False(target.IsPlayerNear);
        // The fixture notes IsPlayerNear at the moment each signal arrives, so these pairs also
        // prove that the flag is updated before the signal is sent.
        Assert.Equal([(target, true), (target, false)], m_fixture.Near);
    }

    [Fact]
    public void Only_a_collider_tagged_Player_counts_as_the_baby()
    {
        var target = m_fixture.CreateObject();
        // The fixture tags the probe as the player, so changing the tag leaves a collider that
        // enters the volume but must not count.
        m_fixture.Baby.Tag = "Untagged";

        m_fixture.WalkIn();

        Assert.False(target.IsPlayerNear);
        Assert.Empty(m_fixture.Near);
    }

    [Fact]
    public void An_object_the_level_did_not_set_up_stays_decoration_with_its_view_hidden_and_ignores_the_baby()
    {
        // Leaving out the Setup call is what stands for an object the level does not use.
        var target = m_fixture.CreateObject(setup: false);

        m_fixture.WalkIn();

        Assert.Equal(MischeafState.Decorate, target.State);
        Assert.False(target.View.GameObject.ActiveSelf);
        Assert.Empty(m_fixture.Near);
    }

    [Fact]
    public void Staying_for_the_interact_duration_breaks_the_object_and_reports_it_once()
    {
        m_fixture.AddBabyLogic();
        var target = m_fixture.CreateObject();
        m_fixture.WalkIn();

        Assert.Equal(MischeafState.Broking, target.State);
        Assert.True(target.BreakingObjectSource.IsPlaying);
        Assert.True(target.BreakParticle.IsEmitting);
        m_fixture.Host.RunFor(3.9f);
        Assert.Equal(MischeafState.Broking, target.State);
        // Breaking takes 4 s by default, so 3.9 s gives 0.975. Two decimals are enough, as 3.9 s
        // is 249.6 steps of 1/64 s and not a whole number.
        Assert.Equal(3.9f / 4f, target.ReactiveBreakNormalProgress.CurrentValue, 2);
        Assert.Empty(m_fixture.Completed);

        m_fixture.Host.RunFor(0.1f);

        Assert.Equal(MischeafState.Broken, target.State);
        Assert.Equal([target], m_fixture.Completed);
        Assert.False(target.BreakingObjectSource.IsPlaying);
        Assert.True(target.BreakingObjectFinishSource.IsPlaying);
        Assert.False(target.BreakParticle.IsEmitting);
        Assert.False(target.Outlinable.Enabled);
        Assert.False(target.ActiveGroupTransform.GameObject.ActiveSelf);

        // Staying on, leaving and coming back for longer than a full break must not report the
        // object a second time.
        m_fixture.Host.RunFor(5f);
        m_fixture.WalkAway();
        m_fixture.WalkIn();
        m_fixture.Host.RunFor(5f);
        Assert.Equal([target], m_fixture.Completed);
        Assert.Equal(MischeafState.Broken, target.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_objects_own_breaking_sounds_follow_the_sound_switch(bool isSoundActive)
    {
        m_fixture.Audio.IsSoundActive = isSoundActive;
        m_fixture.AddBabyLogic();
        var target = m_fixture.CreateObject();
        m_fixture.WalkIn();
        Assert.True(target.BreakingObjectSource.IsPlaying);
        // The source plays in both cases, and the switch shows only in whether it is muted.
        Assert.Equal(!isSoundActive, target.BreakingObjectSource.Mute);

        m_fixture.Host.RunFor(4f);

        Assert.True(target.BreakingObjectFinishSource.IsPlaying);
        Assert.Equal(!isSoundActive, target.BreakingObjectFinishSource.Mute);
    }

    [Fact]
    public void Leaving_part_way_puts_the_object_back_and_the_next_start_begins_from_zero()
    {
        m_fixture.AddBabyLogic();
        var target = m_fixture.CreateObject();
        m_fixture.WalkIn();
        // Stops at 3 of the 4 s, far enough that any progress kept by mistake would show after the
        // next start.
        m_fixture.Host.RunFor(3f);

        m_fixture.WalkAway();

        Assert.Equal(MischeafState.Worked, target.State);
        Assert.Equal(0f, target.ReactiveBreakNormalProgress.CurrentValue);
        Assert.False(target.BreakingObjectSource.IsPlaying);
        Assert.False(target.BreakParticle.IsEmitting);
        // Time goes on while the probe is away, to show that breaking was stopped and not merely
        // set to zero once.
        m_fixture.Host.RunFor(3f);
        Assert.Equal(0f, target.ReactiveBreakNormalProgress.CurrentValue);

        m_fixture.WalkIn();
        m_fixture.Host.RunFor(1f);
        // One second of four gives 0.25. Had the earlier 3 s been kept, the object would already
        // be broken.
        Assert.Equal(0.25f, target.ReactiveBreakNormalProgress.CurrentValue, 2);
        m_fixture.Host.RunFor(3f);
        Assert.Equal(MischeafState.Broken, target.State);
        Assert.Single(m_fixture.Completed);
    }

    [Fact]
    public void A_key_locked_object_refuses_the_baby_without_the_matching_key_and_breaks_with_it()
    {
        var baby = m_fixture.AddBabyLogic();
        // The callback runs before Setup, so the lock, type and icon scale are in place when the
        // object becomes available.
        var target = m_fixture.CreateObject(o =>
        {
            o.UseMischeafKey = true;
            o.Type = MischeafType.Sink;
            o.View.ToScaleFactor = 1.5f;
        });
        // A key for another type, so that the refusal comes from the mismatch and not from empty
        // hands.
        baby.Key = m_fixture.CreateKey(MischeafType.Pie);

        m_fixture.WalkIn();
        m_fixture.Host.RunFor(0.25f);
        // The refusal is visible as the icon growing past its normal size, sampled a quarter of a
        // second after entering.
        Assert.True(target.View.IconView.LocalScale.X > 1f);
        // Longer than the 4 s a break takes, so an object still in its working state was truly
        // refused.
        m_fixture.Host.RunFor(5f);
        Assert.Equal(MischeafState.Worked, target.State);

        m_fixture.WalkAway();
        // The held key is changed while the probe is away, so the next entry is the one that finds
        // a match.
        baby.Key.MischeafType = MischeafType.Sink;
        m_fixture.WalkIn();
        m_fixture.Host.RunFor(4f);

        Assert.Equal(MischeafState.Broken, target.State);
        Assert.Equal([target], m_fixture.Completed);
    }

    [Fact]
    public void The_noise_sphere_grows_to_its_radius_at_the_wave_speed_stays_full_one_frame_and_goes()
    {
        m_fixture.AddBabyLogic();
        // A radius of 4 growing at 2 per second takes 2 s, which is 128 steps of 1/64 s.
        var target = m_fixture.CreateObject(o =>
        {
            o.InteractDuration = 1;
            o.AdultDetectRadius = 4f;
            o.AdultDetectWaveSpeed = 2f;
        });
        var sphere = target.BreakingDetectSphereCollider.GameObject;
        m_fixture.Host.Step();
        Assert.Equal(0f, sphere.Transform.LocalScale.X);

        m_fixture.WalkIn();
        m_fixture.Host.RunUntil(() => target.State == MischeafState.Broken, 2f);
        var scales = new List<float>();
        // The scale is read before each step, so the first sample is the frame of the break and
        // the last is the frame before the sphere is switched off.
        while (sphere.ActiveSelf)
        {
            scales.Add(sphere.Transform.LocalScale.X);
            m_fixture.Host.Step();
        }

        Assert.Equal(0f, scales[0]);
        // 128 steps plus the starting frame make 129 samples, so the middle one, index 64, is at
        // 64/128 = 0.5 of full size.
        Assert.Equal(2f / MischiefFixture.Step + 1, scales.Count);
        Assert.Equal(0.5f, scales[scales.Count / 2], 2);
        Assert.Equal([1f], scales.Where(scale => scale >= 1f));
        Assert.Equal(1f, scales[^1]);
        // Pairs each sample with the next one to show that growth never pauses or reverses.
        Assert.True(scales.Zip(scales.Skip(1)).All(pair => pair.Second > pair.First));
        Assert.Equal(0f, sphere.Transform.LocalScale.X);
    }

    [Fact]
    public void The_editor_wired_reactions_swap_the_material_and_the_parts_on_breaking_and_on_repair()
    {
        var intact = new Material(Shader.Standard, "intact");
        var broken = new Material(Shader.Standard, "broken");
        // Both locals are filled by the callback inside CreateObject, so they are set by the time
        // it returns and the listeners can use them.
        MaterialSwitcher switcher = null!;
        GameObject? crack = null;
        m_fixture.AddBabyLogic();
        var target = m_fixture.CreateObject(o =>
        {
            switcher = m_fixture.Child(o.GameObject, "Body").AddComponent<MaterialSwitcher>();
            switcher.Renderer = switcher.GameObject.AddComponent<MeshRenderer>();
            switcher.MaterialsConfig = new MaterialsConfig(intact, broken);
            crack = m_fixture.Child(o.GameObject, "Crack");
            crack.SetActive(false);
            // Index 1 is the broken material, as the configuration lists the intact one first.
            o.MischiefStates.BreakFinishEvent.AddListener(() => switcher.SetMaterial(1));
            o.MischiefStates.BreakFinishEvent.AddListener(() => crack.SetActive(true));
            o.MischiefStates.OnTryFixEvent.AddListener(() => switcher.SetMaterial(intact));
            o.MischiefStates.OnTryFixEvent.AddListener(() => crack.SetActive(false));
        });
        // Starts from the intact material, so that the later swap is a real change.
        switcher.SetMaterial(0);

        m_fixture.Break(target);
        Assert.Same(broken, switcher.Renderer.SharedMaterial);
        Assert.True(crack!.ActiveSelf);

        target.StartFixObject();
        target.FinishFixObject();

        // Compares references, so the renderer must hold this very material and not an equal one.
        Assert.Same(intact, switcher.Renderer.SharedMaterial);
        Assert.False(crack.ActiveSelf);
    }
}
