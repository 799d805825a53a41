using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameflow;

namespace TinyHavoc.App;

/// <summary>
/// The pictures of <c>--shots DIR</c>: each screen of the road just before the autoplay taps its button
/// ("03-ContinueButton.png"), and each level <see cref="LevelShotDelay"/> seconds after it became playable
/// ("02-level_01.png"), numbered in the order taken.
/// </summary>
public sealed class RoadShots : IFrameSystem
{
    /// <summary>Long enough for the game panel to settle and the baby to be on its way.</summary>
    public const float LevelShotDelay = 3f;

    private readonly DesktopHost m_host;
    private readonly GameCoreModule m_core;
    private readonly string m_folder;
    private int m_taken;
    private double m_levelShotAt = double.NaN;

    public RoadShots(RoadAutoplay road, GameCoreModule core, DesktopHost host, string folder)
    {
        ArgumentNullException.ThrowIfNull(road);
        m_core = core ?? throw new ArgumentNullException(nameof(core));
        m_host = host ?? throw new ArgumentNullException(nameof(host));
        m_folder = folder ?? throw new ArgumentNullException(nameof(folder));
        Directory.CreateDirectory(folder);
        road.Tapped += button => Take(button.GameObject.Name);
        core.SubLevelPlayable += _ => m_levelShotAt = core.World.Time.Time + LevelShotDelay;
        core.World.AddSystem(FramePhase.LateUpdate, this);
    }

    public void RunFrame(World world)
    {
        if (world.Time.Time >= m_levelShotAt && m_core.PlayedLevel != null)
        {
            m_levelShotAt = double.NaN;
            Take(m_core.LevelLoader.CurrentLevelId);
        }
    }

    private void Take(string name) => m_host.RequestScreenshot(Path.Combine(m_folder, $"{++m_taken:00}-{name}.png"));
}
