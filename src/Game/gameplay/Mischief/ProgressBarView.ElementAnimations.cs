using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Gameplay.Mischief;

public partial class ProgressBarView
{
    /// <summary>
    /// The three timelines of the view's elements, built once and replayed: show or hide one element, hide
    /// the shown one, or hide the shown one and then show or hide another. They are kept (auto-kill off) so
    /// that showing and hiding allocate nothing.
    /// </summary>
    private sealed class ElementAnimations
    {
        private readonly ElementStep m_single;
        private readonly ElementStep m_hideOnly;
        private readonly ElementStep m_swapFirst;
        private readonly ElementStep m_swapSecond;
        private readonly Sequence m_singleSequence;
        private readonly Sequence m_hideSequence;
        private readonly Sequence m_swapSequence;

        public ElementAnimations(ProgressBarView view)
        {
            var onDone = new Action(view.OnSequenceDone);
            m_single = new ElementStep(view);
            m_hideOnly = new ElementStep(view);
            m_swapFirst = new ElementStep(view);
            m_swapSecond = new ElementStep(view);
            m_singleSequence = Build(view, onDone, m_single);
            m_hideSequence = Build(view, null, m_hideOnly);
            m_swapSequence = Build(view, onDone, m_swapFirst, m_swapSecond);
        }

        public Sequence Show(Transform element, bool isActive)
        {
            m_single.Prepare(element, isActive);
            return Play(m_singleSequence);
        }

        public Sequence Hide(Transform current)
        {
            m_hideOnly.Prepare(current, false);
            return Play(m_hideSequence);
        }

        public Sequence Swap(Transform current, Transform element, bool isActive)
        {
            m_swapFirst.Prepare(current, false);
            m_swapSecond.Prepare(element, isActive);
            return Play(m_swapSequence);
        }

        public void Kill()
        {
            m_singleSequence.Kill();
            m_hideSequence.Kill();
            m_swapSequence.Kill();
        }

        private static Sequence Play(Sequence sequence)
        {
            sequence.Replay();
            return sequence;
        }

        private static Sequence Build(ProgressBarView view, Action? onComplete, params ElementStep[] steps)
        {
            var sequence = view.Tweens.Sequence();
            foreach (var step in steps)
            {
                sequence.Append(step.Tween);
            }

            sequence.SetAutoKill(false).OnComplete(onComplete).Pause();
            return sequence;
        }
    }

    /// <summary>One element scaling in (shown) or out (hidden) at the view's pace; which element is set before each play.</summary>
    private sealed class ElementStep
    {
        private readonly ProgressBarView m_view;
        private Transform? m_element;
        private bool m_isActive;

        public ElementStep(ProgressBarView view)
        {
            m_view = view;
            Tween = view.Tweens.Virtual(0f, 1f, view.Config.AnimationDuration, SetScale)
                .SetEase(view.Config.Ease)
                .OnComplete(OnAnimated);
        }

        public Tweener<float> Tween { get; }

        /// <summary>A shown element appears at once at zero size, so it stays invisible until its turn.</summary>
        public void Prepare(Transform element, bool isActive)
        {
            m_element = element;
            m_isActive = isActive;
            m_view.m_lastAnimatedTransform = element;
            if (isActive)
            {
                element.GameObject.SetActive(true);
                element.LocalScale = Vector3.Zero;
            }
        }

        private void SetScale(float progress) => m_element!.LocalScale = new Vector3(m_isActive ? progress : 1f - progress);

        private void OnAnimated() => m_view.OnElementAnimated(m_element!, m_isActive);
    }
}
