using System.Numerics;

namespace TinyHavoc.App;

/// <summary>
/// A finger pressed at <see cref="From"/> on <see cref="Frame"/>, moved in a straight line to <see cref="To"/> over
/// <see cref="MoveFrames"/> frames and lifted on the frame after it arrives, as a swipe of the hand is; a tap is a
/// drag that does not move (<see cref="Tap"/>).
/// </summary>
public readonly record struct ScriptedDrag(Vector2 From, Vector2 To, long Frame, int MoveFrames = ScriptedDrag.SwipeFrames)
{
    /// <summary>Frames from the press until a swipe reaches <see cref="To"/>: about a sixth of a second at 60 frames a second.</summary>
    public const int SwipeFrames = 10;

    /// <summary>The frame on which the finger is lifted.</summary>
    public long ReleaseFrame => Frame + MoveFrames + 1;

    /// <summary>A <c>--click</c>: pressed on its frame where it is, lifted the next.</summary>
    public static ScriptedDrag Tap(ScriptedClick click) => new(click.Position, click.Position, click.Frame, MoveFrames: 0);

    /// <summary>Where the finger is on <paramref name="frame"/>, between the press and the arrival.</summary>
    public Vector2 PositionOn(long frame) =>
        MoveFrames == 0 ? To : Vector2.Lerp(From, To, Math.Clamp((frame - Frame) / (float)MoveFrames, 0f, 1f));

    /// <summary>Reads "X1,Y1&gt;X2,Y2@FRAME", e.g. "450,715&gt;150,715@260", with the points written as <c>--click</c> writes them.</summary>
    public static bool TryParse(string text, out ScriptedDrag drag)
    {
        drag = default;
        var arrow = text.IndexOf('>', StringComparison.Ordinal);
        if (arrow < 0 || !ScriptedClick.TryParse(text[(arrow + 1)..], out var end)
            || !ScriptedClick.TryParse(string.Concat(text.AsSpan(0, arrow), "@", end.Frame.ToString(System.Globalization.CultureInfo.InvariantCulture)), out var start))
        {
            return false;
        }

        drag = new ScriptedDrag(start.Position, end.Position, end.Frame);
        return true;
    }
}
