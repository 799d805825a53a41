namespace TinyHavoc.Engine.Haptics;

/// <summary>The device side of haptics: a gamepad rumble on the desktop, a recorder in tests.</summary>
public interface IHapticsBackend
{
    void Play(HapticImpact impact);
}
