using Raylib_cs;
using TinyHavoc.Engine.Haptics;

namespace TinyHavoc.Engine.Desktop;

/// <summary>Haptics on the desktop: a short rumble of the first gamepad when one is connected, else nothing.</summary>
public sealed class GamepadHaptics : IHapticsBackend
{
    private const int Gamepad = 0;

    public void Play(HapticImpact impact)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            return;
        }

        var (strength, seconds) = impact == HapticImpact.Medium ? (0.6f, 0.12f) : (0.3f, 0.06f);
        Raylib.SetGamepadVibration(Gamepad, strength, strength, seconds);
    }
}
