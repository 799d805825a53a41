using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// How a payout flies into a counter. The coin panel starts one with <see cref="StartFlyItem"/> when the balance
/// rises under a pending awaiter, and calls <see cref="Stop"/> when it hides.
/// </summary>
public abstract class FlyItemLogic : ConfigAsset
{
    [SerializeField]
    private float m_flyTime = 1.1f;

    [SerializeField]
    private Ease m_animType = Ease.OutSine;

    /// <summary>Seconds each sprite takes to reach the target.</summary>
    protected float FlyTime => m_flyTime;

    protected Ease AnimType => m_animType;

    /// <summary>
    /// Flies <see cref="FlyItemData.ItemsCount"/> in steps: <paramref name="onStepCompleted"/> gets each step's
    /// amount as it lands, <paramref name="onCompleted"/> runs once everything has landed.
    /// </summary>
    public abstract void StartFlyItem(FlyItemData flyItemData, Action<double> onStepCompleted, Action? onCompleted);

    /// <summary>Ends every running payout at once: unpaid steps are dropped and no completion runs.</summary>
    public virtual void Stop()
    {
    }
}
