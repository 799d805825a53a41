using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>
/// A bonus lying in the level. The baby's bonus holder grants its type when the baby walks into it and then
/// calls <see cref="Realize"/>, which leaves the pick-up effect playing where the item was, plays the pick-up
/// sound and removes the item.
/// </summary>
public sealed class BonusPickupable : Behaviour
{
    private EBonusType m_bonusType;
    private ParticleEffect? m_pickupFx;

    [Inject(Optional = true)]
    private IAudioManager? m_audioManager;

    public EBonusType BonusType
    {
        get => m_bonusType;
        set => m_bonusType = value;
    }

    /// <summary>Plays where the item was picked up; kept still and silent until then.</summary>
    public ParticleEffect? PickupFx
    {
        get => m_pickupFx;
        set
        {
            m_pickupFx = value;
            if (value != null)
            {
                value.PlayOnAwake = false;
                value.GameObject.SetActive(false);
            }
        }
    }

    public void Realize()
    {
        var effect = m_pickupFx;
        if (effect != null)
        {
            effect.GameObject.SetActive(true);
            effect.Transform.SetParent(null, true);
            effect.Play();
            DestroyAfterDelay.Of(effect.GameObject).StartDestroy(effect.Duration);
        }

        m_audioManager?.PlaySound(SoundNames.BonusPickup, 1f, 0f);
        GameObject.SetActive(false);
        GameObject.Destroy();
    }
}
