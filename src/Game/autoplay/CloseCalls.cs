using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Counts a play's close calls: each time the baby comes within an adult's sight distance while that adult
/// does not see it (its back is turned, a wall or a safe zone hides the baby). A call lasts while the baby
/// stays within that distance; it counts once, when it starts. <see cref="LevelTrial"/> looks after every frame.
/// </summary>
public sealed class CloseCalls
{
    private readonly GameSession m_session;
    private bool[] m_isClose = [];

    public CloseCalls(GameSession session) => m_session = session ?? throw new ArgumentNullException(nameof(session));

    public int Count { get; private set; }

    public void Look()
    {
        var adults = m_session.Built.Adults;
        if (m_isClose.Length != adults.Count)
        {
            m_isClose = new bool[adults.Count];
        }

        var baby = m_session.Baby;
        var position = baby.BabyController.Transform.Position;
        for (var i = 0; i < adults.Count; i++)
        {
            var adult = adults[i].Adult;
            var watch = adult.WatchTrigger;
            var isNear = watch.IsWatchAllowed && FloorGeometry.Distance(adult.Transform.Position, position) <= watch.DetectRaycastDistance;
            var isClose = isNear && !IsSeen(adults[i], baby);
            Count += isClose && !m_isClose[i] ? 1 : 0;
            m_isClose[i] = isNear && (isClose || m_isClose[i]);
        }
    }

    /// <summary>Whether the adult has the baby in its cone with nothing between.</summary>
    private static bool IsSeen(BuiltAdult adult, BabyPlayer baby)
    {
        var watch = adult.Adult.WatchTrigger;
        return watch.SeeObjects.Contains(baby) && watch.IsSeeObject(baby);
    }
}
