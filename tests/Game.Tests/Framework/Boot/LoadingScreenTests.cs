/*
 * Exercises the loading screen alone, without a boot: a headless host steps the frames and the
 * tests read the bar and its text. The expected order of calls is Initialize, then ChangeProgress
 * for each target, then EndProgress and finally DeInitialize. xUnit makes a new instance of the
 * class for each test case, so host and screen are never shared.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Tests.Framework.Boot;

public sealed class LoadingScreenTests
{
    private readonly HeadlessHost m_host = new();
    private readonly LoadingScreenController m_screen;

    public LoadingScreenTests()
    {
        m_screen = m_host.World.Instantiate(LoadingScreenTemplate.Create()).GetComponent<LoadingScreenController>()!;
    }

    [Fact]
    public void A_new_target_right_after_initialising_starts_the_bar_from_nothing_and_it_closes_on_the_target_without_passing_it()
    {
        m_screen.Initialize();
        Assert.Equal("0%", m_screen.Percent!.Content);
        // The bar moves even before a target is given. This progress must be thrown away by the
        // first ChangeProgress, hence the near-zero range below.
        m_host.Step(30);
        Assert.True(m_screen.PercentValue > 0f);

        m_screen.ChangeProgress(0.45f);
        m_host.Step();
        Assert.InRange(m_screen.PercentValue, 0.0001f, 0.01f);

        var previous = 0f;
        for (var frame = 0; frame < 900; frame++)
        {
            m_host.Step();
            // The previous value as lower bound proves the bar never moves back, and 0.45 as upper
            // bound that it never overshoots.
            Assert.InRange(m_screen.PercentValue, previous, 0.45f);
            previous = m_screen.PercentValue;
        }

        Assert.True(previous > 0.44f);
        // The bar ends just short of its target, and a value between 0.44 and 0.45 reads as 44%.
        Assert.Equal("44%", m_screen.Percent.Content);
        Assert.Equal(previous, m_screen.ProgressBar!.FillAmount);
    }

    [Fact]
    public void The_next_target_starts_from_the_previous_one()
    {
        m_screen.Initialize();
        m_screen.ChangeProgress(0.45f);
        m_host.Step(5);

        m_screen.ChangeProgress(0.75f);
        m_host.Step();

        // However far the bar got in five frames, the new target makes it continue from 0.45.
        Assert.InRange(m_screen.PercentValue, 0.45f, 0.46f);
        Assert.Equal("45%", m_screen.Percent!.Content);
    }

    [Fact]
    public void Ending_fills_the_bar_at_100_percent_and_stops_it_and_closing_takes_the_screen_down()
    {
        m_screen.Initialize();
        m_screen.ChangeProgress(0.45f);
        m_host.Step(10);

        m_screen.EndProgress();
        m_host.Step(10);

        Assert.Equal("100%", m_screen.Percent!.Content);
        Assert.Equal(1f, m_screen.ProgressBar!.FillAmount);
        m_screen.DeInitialize();
        Assert.False(m_screen.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_percentage_shows_only_when_asked_for_and_the_desktop_shows_the_game_icon(bool usePercents)
    {
        Assert.False(m_screen.GameObject.ActiveSelf);
        m_screen.UsePercents = usePercents;

        m_screen.Initialize();

        Assert.True(m_screen.GameObject.ActiveSelf);
        Assert.Equal(usePercents, m_screen.Percent!.GameObject.ActiveSelf);
        Assert.True(m_screen.GameIcon!.ActiveSelf);
    }
}
