using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Game.Framework.Adaptation;

/// <summary>
/// A scene component that polls the screen every <see cref="CheckDelay"/> real seconds of the world's clock (a paused game still adapts) and raises the
/// events of its world's <see cref="DeviceChangeState"/> when the size or the upright orientation changes.
/// Awake records what the screen is; while enabled a routine checks it (at once on every enable, so a change made
/// while disabled is announced), and the routine ends with the component. Lying flat or an unknown reading is no turn.
/// </summary>
public sealed class DeviceChange : Behaviour
{
    public const float CheckDelay = 0.5f;

    private readonly WaitForSecondsRealtime m_wait = new(CheckDelay);

    protected override void Awake()
    {
        var screen = ScreenInfo.Of(World);
        DeviceChangeState.Of(World).Record(screen.Size, screen.Orientation);
    }

    protected override void OnEnable() => StartRoutine(Poll());

    private IEnumerator Poll()
    {
        var screen = ScreenInfo.Of(World);
        var state = DeviceChangeState.Of(World);
        while (true)
        {
            var size = screen.Size;
            if (MathF.Ceiling(state.Resolution.X) != MathF.Ceiling(size.X) || MathF.Ceiling(state.Resolution.Y) != MathF.Ceiling(size.Y))
            {
                state.ChangeResolution(size);
            }

            var orientation = screen.Orientation;
            if (IsUpright(orientation) && orientation != state.Orientation)
            {
                state.ChangeOrientation(orientation);
            }

            yield return m_wait;
        }
    }

    private static bool IsUpright(DeviceOrientation orientation) =>
        orientation is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown
            or DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight;
}
