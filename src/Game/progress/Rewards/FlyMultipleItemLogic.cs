using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// A payout as a burst of up to <c>m_maxItemsCount</c> sprites: each scatters from the start, waits its turn
/// and flies to the target, paying its share on landing; the last carries what rounding left over, so the
/// steps add up to the whole amount. Every payout's timeline is tagged with this asset, which is how
/// <see cref="Stop"/> finds them. The scatter draws from a generator of its own, so a cosmetic burst never
/// shifts the game's seeded sequence.
/// </summary>
public sealed class FlyMultipleItemLogic : FlyItemLogic
{
    private const float ScatterDelay = 0.03f;
    private const int ScatterSeed = 7;

    [SerializeField]
    private int m_maxItemsCount = 10;

    [SerializeField]
    private Vector2 m_explosionRadius = new(200f, 200f);

    [SerializeField]
    private float m_minFlyInterval = 0.05f;

    [SerializeField]
    private float m_maxFlyInterval = 0.08f;

    [SerializeField]
    private float m_waitTime = 0.4f;

    private readonly GameRandom m_random = new(ScatterSeed);

    // The tweens of the world the payouts run in; an asset serves one world's panels.
    private TweenManager? m_tweens;

    /// <summary>The amount each sprite carries, in flight order.</summary>
    public static double[] Shares(double itemsCount, int maxItemsCount)
    {
        var count = (int)Math.Clamp(Math.Truncate(itemsCount), 1d, Math.Max(1, maxItemsCount));
        var share = Math.Round(itemsCount / count, 2, MidpointRounding.AwayFromZero);
        var shares = new double[count];
        Array.Fill(shares, share);
        shares[^1] = share + (itemsCount - share * count);
        return shares;
    }

    public override void StartFlyItem(FlyItemData flyItemData, Action<double> onStepCompleted, Action? onCompleted)
    {
        ArgumentNullException.ThrowIfNull(flyItemData.Pool);
        ArgumentNullException.ThrowIfNull(onStepCompleted);
        var tweens = m_tweens = TweenManager.Of(flyItemData.Pool.World);
        var payout = tweens.Sequence().SetId(this).SetUnscaled();
        var wait = 0f;
        foreach (var share in Shares(flyItemData.ItemsCount, m_maxItemsCount))
        {
            wait += m_random.Range(m_minFlyInterval, m_maxFlyInterval);
            payout.Join(FlySprite(tweens, flyItemData, share, wait, onStepCompleted));
        }

        payout.OnComplete(onCompleted);
    }

    public override void Stop() => m_tweens?.KillById(this);

    private Sequence FlySprite(TweenManager tweens, FlyItemData data, double share, float wait, Action<double> onStepCompleted)
    {
        var pool = data.Pool;
        var sprite = pool.Rent();
        sprite.AnchoredPosition += new Vector2(data.StartPosition.X, data.StartPosition.Y) - sprite.CanvasPosition;
        var start = sprite.AnchoredPosition;
        var direction = m_random.OnUnitSphere;
        var scattered = start + new Vector2(direction.X * m_explosionRadius.X, direction.Y * m_explosionRadius.Y);
        var landing = start + new Vector2(data.TargetPosition.X - data.StartPosition.X, data.TargetPosition.Y - data.StartPosition.Y);
        var returned = false;
        void ReturnSprite()
        {
            if (!returned)
            {
                returned = true;
                pool.Return(sprite);
            }
        }

        return tweens.Sequence()
            .AppendInterval(ScatterDelay)
            .Append(tweens.To(() => sprite.AnchoredPosition, value => sprite.AnchoredPosition = value, scattered, m_waitTime).SetEase(Ease.OutCirc))
            .AppendInterval(wait)
            .Append(tweens.To(() => sprite.AnchoredPosition, value => sprite.AnchoredPosition = value, landing, FlyTime).SetEase(AnimType))
            .AppendCallback(() => onStepCompleted(share))
            .OnComplete(ReturnSprite)
            .OnKill(ReturnSprite);
    }
}
