using System.Numerics;
using TinyHavoc.Game.Gameplay;

namespace TinyHavoc.Game.Tests.Baby;

/// <summary>An input source whose deflection the test sets.</summary>
internal sealed class FakeStick : IJoystickMovement
{
    public event Action OnJoystickDisable = () => { };

    public Vector2 CurrentNormalPosition { get; set; }

    public bool IsJoystickAllowed { get; set; }

    public void Disable() => OnJoystickDisable();
}
