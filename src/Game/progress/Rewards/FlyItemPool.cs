using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// The on-screen sprites a payout flies, kept under one parent. Renting takes a resting sprite, or builds a
/// new one from the template when none rests (a payout never waits); returning switches it off for the next.
/// </summary>
public sealed class FlyItemPool
{
    private readonly Template m_template;
    private readonly Stack<RectTransform> m_resting = new();

    public FlyItemPool(Template template, RectTransform parent)
    {
        m_template = template ?? throw new ArgumentNullException(nameof(template));
        Parent = parent ?? throw new ArgumentNullException(nameof(parent));
    }

    /// <summary>Where the sprites live; the flights are measured in its canvas.</summary>
    public RectTransform Parent { get; }

    public World World => Parent.World;

    /// <summary>Sprites built so far, resting or flying.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Sprites out of the pool now.</summary>
    public int RentedCount => CreatedCount - m_resting.Count;

    public RectTransform Rent()
    {
        while (m_resting.Count > 0)
        {
            var resting = m_resting.Pop();
            if (!resting.IsDestroyed)
            {
                resting.GameObject.SetActive(true);
                return resting;
            }

            CreatedCount--;
        }

        CreatedCount++;
        var created = World.Instantiate(m_template, Parent.Transform);
        return RectTransform.Of(created);
    }

    public void Return(RectTransform sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.IsDestroyed)
        {
            CreatedCount--;
            return;
        }

        sprite.GameObject.SetActive(false);
        m_resting.Push(sprite);
    }
}
