using System.Numerics;

namespace TinyHavoc.Game.Framework.Adaptation;

/// <summary>An item's model that wants its own placement in a panel's <see cref="UI3DObject"/>.</summary>
public interface IItemView
{
    /// <summary>A factor on top of the scale that fits the model into the box.</summary>
    float MultipleScale { get; }

    bool NeedOverrideRotation { get; }

    /// <summary>Local Euler angles in degrees, used instead of the holder's when <see cref="NeedOverrideRotation"/> is set.</summary>
    Vector3 OverrideRotation { get; }
}
