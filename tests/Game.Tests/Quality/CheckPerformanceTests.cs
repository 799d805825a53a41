/*
 * Checks how `CheckPerformance` switches between the high and low render sets as the frame rate
 * changes. Each test writes a rate to the world's `FrameRateMeter`, adds the check, and runs the
 * headless host for simulated seconds, so no real rendering speed matters. A low rate leads to the
 * low set and only a rate over 50 leads back; rates between the two thresholds keep whichever set
 * is active, which prevents flicker.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Framework.Quality;

namespace TinyHavoc.Game.Tests.Quality;

public class CheckPerformanceTests
{
    private readonly HeadlessHost m_host = new();

    private float Rate
    {
        set => FrameRateMeter.Of(m_host.World).FramesPerSecond = value;
    }

    private RenderQuality Render => RenderQuality.Of(m_host.World);

    private CheckPerformance Add(QualityMode mode = QualityMode.Auto)
    {
        // The mode is set before the check is added, so it is already in force when the check
        // starts.
        Render.Mode = mode;
        return CheckPerformance.Add(m_host.World);
    }

    [Fact]
    public void A_steady_40_fps_changes_neither_state()
    {
        Rate = 40f;
        var check = Add();
        m_host.RunFor(20f);
        Assert.False(check.IsLowPerformance);

        // The same 40 fps is tried from both sides: it didn't cause the low set above, and after a
        // real drop it doesn't lift it either.
        Rate = 20f;
        m_host.RunFor(5f);
        Assert.True(check.IsLowPerformance);
        Rate = 40f;
        m_host.RunFor(20f);
        Assert.True(check.IsLowPerformance);
    }

    [Fact]
    public void At_20_fps_the_low_set_comes_at_the_first_check_3_s_in_and_stays_until_the_rate_is_over_50()
    {
        Rate = 20f;
        var check = Add();
        // Stops just short of the first check at 3 s; the next 0.2 s take the time to 3.1 s and
        // past it.
        m_host.RunFor(2.9f);
        Assert.False(check.IsLowPerformance);
        Assert.Equal(1f, Render.RenderScale);

        m_host.RunFor(0.2f);
        Assert.True(check.IsLowPerformance);
        Assert.Equal((0.5f, false, 64), (Render.RenderScale, Render.SmoothUpscale, Render.ParticleBudget));
        Assert.Equal((0, false), (Render.ShadowResolution, Render.ContactShadows));
        Assert.Equal((30, false), (FrameRateSettings.Of(m_host.World).TargetFrameRate, FrameRateSettings.Of(m_host.World).VSync));

        // Exactly 50 is not enough to recover, even over 10 s; 51 is.
        Rate = 50f;
        m_host.RunFor(10f);
        Assert.True(check.IsLowPerformance);

        Rate = 51f;
        m_host.RunFor(5f);
        Assert.False(check.IsLowPerformance);
        Assert.Equal((1f, true), (Render.RenderScale, Render.SmoothUpscale));
        Assert.Equal((2048, true), (Render.ShadowResolution, Render.ContactShadows));
        Assert.Equal((60, true), (FrameRateSettings.Of(m_host.World).TargetFrameRate, FrameRateSettings.Of(m_host.World).VSync));
    }

    [Fact]
    public void Enabling_again_applies_the_high_set_at_once_and_the_low_one_only_after_the_delay()
    {
        Rate = 20f;
        var check = Add();
        m_host.RunFor(3.5f);
        Assert.True(check.IsLowPerformance);

        // While disabled the check neither measures nor restores anything, so the low set stays in
        // the settings.
        check.Enabled = false;
        m_host.RunFor(10f);
        Assert.True(check.IsLowPerformance);
        Assert.Equal(0.5f, Render.RenderScale);

        // Enabling resets to the high set though the rate is still 20, and the 3 s delay starts
        // again from here.
        check.Enabled = true;
        Assert.False(check.IsLowPerformance);
        Assert.Equal(1f, Render.RenderScale);
        m_host.RunFor(2.9f);
        Assert.False(check.IsLowPerformance);
        m_host.RunFor(0.2f);
        Assert.True(check.IsLowPerformance);
    }

    [Theory]
    [InlineData(QualityMode.Low, 60f, true, 0.5f)]
    [InlineData(QualityMode.High, 10f, false, 1f)]
    public void A_forced_quality_keeps_its_set_whatever_the_rate(QualityMode mode, float rate, bool low, float scale)
    {
        Rate = rate;
        var check = Add(mode);

        m_host.RunFor(20f);

        Assert.Equal((low, scale), (check.IsLowPerformance, Render.RenderScale));
    }

    [Fact]
    public void Without_a_measured_rate_the_world_s_own_frame_time_is_read()
    {
        // `Rate` is left unset here, and a missing measurement must not be taken for a slow one.
        var check = Add();

        m_host.RunFor(10f);

        Assert.False(check.IsLowPerformance);
    }
}
