/*
 * Runs the splash screen alone on a headless host and samples its canvas group at chosen moments
 * of its screen time. Initialize activates the object and starts the fade, IsShow turns false once
 * the time is over, and DeInitialize deactivates the object.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Tests.Framework.Boot;

public sealed class SplashScreenTests
{
    private readonly HeadlessHost m_host = new();

    [Theory]
    [InlineData(2.5f)]
    [InlineData(1f)]
    public void The_splash_shows_for_its_screen_time_fading_in_and_out_then_says_it_is_done(float screenTime)
    {
        var splash = m_host.World.Instantiate(SplashScreenTemplate.Create()).GetComponent<SplashScreenController>()!;
        var content = splash.Animator!.GetComponent<CanvasGroup>()!;
        splash.ScreenTime = screenTime;

        splash.Initialize();
        Assert.True(splash.GameObject.ActiveSelf);
        // Halfway through, the fade-in is over and the fade-out hasn't begun, for the short time
        // as well as the long one.
        m_host.RunFor(screenTime * 0.5f);
        Assert.True(splash.IsShow);
        Assert.Equal(1f, content.Alpha);
        Assert.Equal(1f, content.Transform.LocalScale.X);

        // This reaches 95% of the time, 2.375 s of 2.5 s, where the content is partly faded out.
        m_host.RunFor(screenTime * 0.45f);
        Assert.True(splash.IsShow);
        Assert.InRange(content.Alpha, 0.01f, 0.99f);

        // The last 5% gets two extra frames at 60 per second, so that rounding to whole frames
        // can't leave the splash unfinished.
        m_host.RunFor(screenTime * 0.05f + 2f / 60f);
        Assert.False(splash.IsShow);
        Assert.Equal(0f, content.Alpha);
    }

    [Fact]
    public void The_splash_starts_hidden_and_closing_it_takes_it_down()
    {
        var splash = m_host.World.Instantiate(SplashScreenTemplate.Create()).GetComponent<SplashScreenController>()!;
        Assert.False(splash.GameObject.ActiveSelf);
        splash.Initialize();
        m_host.Step(3);
        Assert.InRange(splash.Animator!.GetComponent<CanvasGroup>()!.Alpha, 0.001f, 0.2f);

        splash.DeInitialize();

        Assert.False(splash.GameObject.ActiveSelf);
        Assert.False(splash.IsShow);
    }
}
