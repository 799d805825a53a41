using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Tells the frames of a play in which a coin or a bonus is picked up, or a bonus starts or ends: events
/// that come a few times a level (the user saved at once, an effect made, the walls switched), told apart
/// from the steady play around them. Compare a <see cref="Snapshot"/> taken before a frame with one after it.
/// </summary>
public sealed class PickupEvents
{
    private readonly IPlayedLevel m_session;

    public PickupEvents(IPlayedLevel session)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
    }

    /// <summary>Coins and bonus pick-ups of the current house that are gone, and the running bonus.</summary>
    public Snapshot Take()
    {
        var taken = 0;
        foreach (var coin in m_session.Built.Coins)
        {
            taken += coin.IsDestroyed || !coin.GameObject.ActiveInHierarchy ? 1 : 0;
        }

        foreach (var pickup in m_session.Built.BonusPickups)
        {
            taken += pickup.IsDestroyed || !pickup.GameObject.ActiveInHierarchy ? 1 : 0;
        }

        var bonus = m_session.Baby.Bonuses?.CurrentBonus;
        return new Snapshot(taken, bonus, bonus?.IsActive ?? false);
    }

    public readonly record struct Snapshot(int Taken, Bonus? Bonus, bool IsBonusActive);
}
