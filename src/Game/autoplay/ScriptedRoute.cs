using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Plays a session's level as a player would: a finger holds the on-screen stick and steers the baby along
/// navigation paths to every object of the level in its order (<see cref="RouteStops"/>), fetching the key
/// first for a key-locked one (and, when asked, every coin and bonus), lets go while the object breaks, and
/// walks on once it is broken. The finger
/// goes through the given scripted input, so the stick reads it as it reads the mouse. It acts at the end of
/// each frame for the next frame's input and does nothing once the level has reported its outcome.
/// A careful route also minds the adults (<see cref="CarefulPlay"/>): it waits, hides and chooses its way to
/// keep out of their cones, and before its last object takes the coins whose way is clear, passing the others by.
/// </summary>
public sealed class ScriptedRoute : IFrameSystem, IDisposable
{
    /// <summary>Far from the mouse (0), the window's touches and the scripted clicks.</summary>
    public const int Finger = 90;

    /// <summary>A path corner closer than this, on the floor, counts as reached.</summary>
    public const float CornerReach = 0.15f;

    private readonly IPlayedLevel m_session;
    private readonly RouteStops m_stops;
    private readonly StickSteering m_steering;
    private readonly CarefulPlay? m_careful;

    /// <param name="isCareful">Whether the route minds the adults; without, it walks on whatever they see.</param>
    /// <param name="picksUpAll">
    /// Whether a route that does not mind the adults also walks to every coin and bonus of the level (a play
    /// that shows them all); without, it walks from object to object only. A careful route takes the coins
    /// before its last object, each only while its way is clear.
    /// </param>
    public ScriptedRoute(IPlayedLevel session, ScriptedInput input, bool isCareful = false, bool picksUpAll = false)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        ArgumentNullException.ThrowIfNull(input);
        m_stops = new RouteStops(session.Level.MischeafObjects, session.Built.Keys, session.Baby);
        if (isCareful)
        {
            m_stops.AddPickupsBeforeLast(session.Level.CoinControllers);
        }
        else if (picksUpAll)
        {
            m_stops.AddPickupsOnTheWay(session.Level.CoinControllers.Concat<Behaviour>(session.Built.BonusPickups));
        }

        m_steering = new StickSteering(session, input);
        if (isCareful)
        {
            var navMesh = NavMesh.Of(session.World);
            var caution = new RouteCaution(new AdultWatch(session.World, session.Built.Adults), session.Built.SafeZones, navMesh);
            var hiding = new HidingSpots(caution, session.Built.MischeafObjects, session.Built.Keys, navMesh);
            var cells = new FloorCells(navMesh);
            var planner = new ErrandPlanner(cells, new SightForecast(caution.Watch, cells, caution.Zones));
            m_careful = new CarefulPlay(session.World, caution, hiding, m_stops, m_steering, planner, session.Built.MischeafObjects, session.Built.Keys);
        }

        session.World.AddSystem(FramePhase.LateUpdate, this);
    }

    /// <summary>Keys, objects and pick-ups still to visit.</summary>
    public int StopsLeft => m_stops.Left;

    /// <summary>What the route did in the last frame.</summary>
    public RouteActivity Activity { get; private set; }

    public void RunFrame(World world)
    {
        var hasBroken = m_careful != null && m_stops.HasJustBroken;
        if (m_session.Level.HasReported || !TryTakeStop())
        {
            Activity = RouteActivity.Done;
            m_steering.Lift();
            return;
        }

        var stop = m_stops[m_stops.Current];
        if (m_careful != null)
        {
            Activity = m_careful.Run(Activity, hasBroken);
        }
        else if (stop.IsReached)
        {
            Activity = RouteActivity.Working;
            m_steering.Lift();
        }
        else
        {
            Activity = RouteActivity.Walking;
            m_steering.Steer(stop.Position);
        }
    }

    public void Dispose()
    {
        m_steering.Lift();
        m_session.World.RemoveSystem(FramePhase.LateUpdate, this);
    }

    /// <summary>Keeps the stop in hand while it is still to do and can be done; otherwise takes the first in order that can. False when every stop is done.</summary>
    private bool TryTakeStop()
    {
        if (m_stops.IsCurrentOpen)
        {
            return true;
        }

        var next = m_stops.FirstOpen();
        if (next < 0)
        {
            return false;
        }

        m_stops.Take(next);
        m_steering.Forget();
        return true;
    }
}
