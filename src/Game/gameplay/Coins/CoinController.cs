using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameplay.Coins;

/// <summary>
/// A coin lying in the level, on a trigger volume. When the baby walks into it, it pays its value into the
/// user's balance and saves the user at once (a level lost afterwards keeps it), adds it to the level's
/// earnings, leaves its pick-up effect, plays its ding and a light haptic and try-fires its signal for the in-level pop-up.
/// The level collects its coins when it initialises.
/// </summary>
public sealed class CoinController : Behaviour, ITriggerListener
{
    private CoinItem m_coinItem = new();
    private Template? m_pickupParticleSystemPrefab;
    private bool m_isPickedUp;

    [Inject]
    public User User { get; private set; } = null!;

    [Inject]
    public GameDataModel GameDataModel { get; private set; } = null!;

    [Inject]
    public SignalBus SignalBus { get; private set; } = null!;

    [Inject(Optional = true)]
    public IHaptics? Haptics { get; private set; }

    [Inject(Optional = true)]
    public IAudioManager? AudioManager { get; private set; }

    public CoinItem CoinItem
    {
        get => m_coinItem;
        set => m_coinItem = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The coin's value.</summary>
    public double CoinsCount => m_coinItem.CoinsCount;

    /// <summary>The pick-up effect's template: a <see cref="ParticleEffect"/> at its root, removed once it has played.</summary>
    public Template? PickupParticleSystemPrefab
    {
        get => m_pickupParticleSystemPrefab;
        set => m_pickupParticleSystemPrefab = value;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (m_isPickedUp || other.GetComponentInParent<BabyPlayer>() == null)
        {
            return;
        }

        // The coin goes only at the frame's end: another contact before then must not pay again.
        m_isPickedUp = true;
        User.CoinsCount += CoinsCount;
        User.Save();
        GameDataModel.ProfitCoins += CoinsCount;
        GameObject.SetActive(false);
        GameObject.Destroy();
        PlayPickupEffect();
        AudioManager?.PlaySound(SoundNames.CoinPickup, 1f, 0f);
        Haptics?.LightImpact();
        SignalBus.TryFire(this);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    private void PlayPickupEffect()
    {
        if (m_pickupParticleSystemPrefab == null)
        {
            return;
        }

        var effectObject = World.Instantiate(m_pickupParticleSystemPrefab);
        effectObject.Transform.Position = Transform.Position;
        var effect = effectObject.GetComponent<ParticleEffect>()
            ?? throw new InvalidOperationException("CoinController: PlayPickupEffect: the pick-up template has no ParticleEffect!");
        effect.Clear();
        effect.Play();
        DestroyAfterDelay.Of(effectObject).StartDestroy(effect.Duration + effect.StartDelay);
    }
}
