namespace TinyHavoc.Game.Gameplay;

/// <summary>How the stick's background is placed.</summary>
public enum JoystickType
{
    /// <summary>Always shown where its template put it.</summary>
    Fixed = 0,

    /// <summary>Hidden until a press, then shown centred on the press point.</summary>
    Floating = 1,

    /// <summary>Like floating, and dragged along when the finger pulls past the move threshold.</summary>
    Dynamic = 2,
}
