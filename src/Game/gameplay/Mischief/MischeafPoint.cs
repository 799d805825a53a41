using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>A repair spot of an object of mischief, held by one adult at a time.</summary>
public sealed class MischeafPoint : Behaviour
{
    private AnimationClip? m_adultAnimation;
    private Sprite? m_mischeafSprite;
    private bool m_usePointRotation;
    private bool m_fixedAtPoint;

    /// <summary>The clip the repairing adult plays here.</summary>
    public AnimationClip? AdultAnimation
    {
        get => m_adultAnimation;
        set => m_adultAnimation = value;
    }

    /// <summary>What the adult's overhead view shows while heading here.</summary>
    public Sprite? MischeafSprite
    {
        get => m_mischeafSprite;
        set => m_mischeafSprite = value;
    }

    /// <summary>The adult faces this point's own forward instead of the object's.</summary>
    public bool UsePointRotation
    {
        get => m_usePointRotation;
        set => m_usePointRotation = value;
    }

    /// <summary>An adult that reaches this point stays there for good.</summary>
    public bool FixedAtPoint
    {
        get => m_fixedAtPoint;
        set => m_fixedAtPoint = value;
    }

    /// <summary>The adult that owns the spot, or null when it is free.</summary>
    public IAdultInfo? MasterAdultInfo { get; set; }

    /// <summary>The owner stands here, ready to repair.</summary>
    public bool IsFixReady { get; set; }

    /// <summary>What the repairing adult lines up with: this point, or the object it belongs to.</summary>
    public Transform MischeafTransform => m_usePointRotation || Transform.Parent == null ? Transform : Transform.Parent;
}
