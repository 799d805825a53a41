using System.Collections;
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>
/// One object of the scene that appears and then flies along a curve to a point (a counter seen through the
/// camera). Its template sets <see cref="Animator"/>; the owner calls <see cref="ShowAppearanceAnimation"/> and
/// <see cref="ShowFlyAnimation"/>. Starting either again abandons the running one; the flight's callback is
/// replaced unrun, and a callback still pending when the object is destroyed runs then.
/// </summary>
public sealed class FlyItemToUI : Behaviour
{
    [Inject]
    private GameRandom m_random = null!;

    private Routine? m_appearance;
    private Routine? m_flight;

    public Animator? Animator { get; set; }

    /// <summary>Runs once with this object when the flight lands, or when the object is destroyed first.</summary>
    public Action<FlyItemToUI>? OnPrevFinished { get; set; }

    public Vector3 StartPosition { get; private set; }

    /// <summary>The curve's control point.</summary>
    public Vector3 OffsetPosition { get; private set; }

    public Vector3 FinishPosition { get; private set; }

    /// <summary>After <paramref name="delay"/> seconds plays the appearance so that it lasts <paramref name="duration"/> seconds.</summary>
    public void ShowAppearanceAnimation(float delay, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        var animator = Animator ?? throw new InvalidOperationException($"{GameObject.Name}: FlyItemToUI has no animator.");
        StopRoutine(m_appearance);
        m_appearance = StartRoutine(Appear(animator, delay, duration));
    }

    /// <summary>
    /// After <paramref name="delay"/> seconds flies to <paramref name="finishPosition"/> in <paramref name="duration"/>
    /// seconds along a curve bent by a random offset: x in [<paramref name="flyOffsetPositions"/>.X, .Z] across the
    /// way, y in [.Y, .W] along it, as seen by <paramref name="gameCamera"/>.
    /// </summary>
    public void ShowFlyAnimation(Camera gameCamera, Vector3 finishPosition, Vector4 flyOffsetPositions, float delay, float duration, Action<FlyItemToUI>? onFinished)
    {
        ArgumentNullException.ThrowIfNull(gameCamera);
        StopRoutine(m_flight);
        OnPrevFinished = onFinished;
        var current = Transform.Position;
        var way = finishPosition - current;

        // Already at the finish there is no way to bend across; the offset then goes along the camera only.
        var dir = way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);
        var fwd = Vector3.Normalize(gameCamera.Forward);
        var side = Vector3.Cross(fwd, dir);
        var rx = m_random.Range(flyOffsetPositions.X, flyOffsetPositions.Z);
        var ry = m_random.Range(flyOffsetPositions.Y, flyOffsetPositions.W);
        var r = new Vector3(rx, ry, 0f);
        var offset = new Vector3(Vector3.Dot(side, r), Vector3.Dot(dir, r), Vector3.Dot(fwd, r));
        StartPosition = current;
        OffsetPosition = current + 0.5f * way + offset;
        FinishPosition = finishPosition;
        m_flight = StartRoutine(Fly(delay, duration));
    }

    protected override void OnDestroy() => RunFinished();

    private IEnumerator Appear(Animator animator, float delay, float duration)
    {
        yield return new WaitForSeconds(delay);
        animator.SetFloat(FlyItemAnimatorKeys.AppearanceAnimSpeed, animator.GetFloat(FlyItemAnimatorKeys.AppearanceAnimDuration) / duration);
        animator.SetTrigger(FlyItemAnimatorKeys.ShowItem);
    }

    private IEnumerator Fly(float delay, float duration)
    {
        yield return new WaitForSeconds(delay);
        var from = Transform.Position;
        var control = OffsetPosition;
        var finish = FinishPosition;
        for (var elapsed = 0f; elapsed < duration; elapsed += World.Time.DeltaTime)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            Transform.Position = Vector3.Lerp(Vector3.Lerp(from, control, t), Vector3.Lerp(control, finish, t), t);
            yield return null;
        }

        Transform.Position = finish;
        RunFinished();
    }

    private void RunFinished()
    {
        var finished = OnPrevFinished;
        OnPrevFinished = null;
        finished?.Invoke(this);
    }
}
