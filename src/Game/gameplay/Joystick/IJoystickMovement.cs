using System.Numerics;

namespace TinyHavoc.Game.Gameplay;

/// <summary>A source of stick deflection that the baby walks by.</summary>
public interface IJoystickMovement
{
    /// <summary>Raised when the source goes away (its object is disabled); listeners forget it.</summary>
    event Action OnJoystickDisable;

    /// <summary>The deflection, each axis in [-1, 1].</summary>
    Vector2 CurrentNormalPosition { get; }

    bool IsJoystickAllowed { get; set; }
}
