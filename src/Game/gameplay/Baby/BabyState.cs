using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// One state of the baby (a plain object, not a component): its tuning, and the view animation that
/// scales and tints the baby when the state is entered.
/// </summary>
public abstract class BabyState
{
    protected PlayerStateConfig m_stateConfig = null!;
    protected IBabyInfo m_babyInfo = null!;
    protected Sequence? m_sequence;
    private Sequence? m_viewAnimation;

    public abstract PlayerStateType StateType { get; }

    public float Speed => m_stateConfig.Speed;

    public float AnimationSpeed => m_stateConfig.AnimationSpeed;

    public virtual void Init(IBabyInfo babyInfo, PlayerStateConfig stateConfig)
    {
        m_babyInfo = babyInfo;
        m_stateConfig = stateConfig;
    }

    public virtual void DeInit()
    {
        m_viewAnimation?.Kill();
        m_viewAnimation = null;
        m_sequence = null;
    }

    public abstract void OnEnableState();

    public virtual void OnDisableState()
    {
        m_sequence?.Pause();
        m_sequence = null;
    }

    /// <summary>
    /// Scales the mesh to <paramref name="targetScale"/> and, all through the same time, tints material i
    /// to colour min(i, count - 1) of each list: one colour tints every material alike.
    /// </summary>
    /// <summary>
    /// Builds, once, the state's change of look: the mesh to <paramref name="targetScale"/> and the skin to the colours
    /// of <paramref name="colorInfo"/>, from wherever they stand when it plays. It is kept and replayed at every entry.
    /// </summary>
    protected void BuildViewAnimation(Vector3 targetScale, ColorInfo colorInfo)
    {
        var meshTransform = m_babyInfo.MeshTransform;
        var manager = TweenManager.Of(meshTransform.World);
        var duration = m_stateConfig.TransitionDuration;
        var sequence = manager.Sequence().Append(meshTransform.DOScale(targetScale, duration));
        var materials = m_babyInfo.SkinMaterials;
        for (var i = 0; i < materials.Length; i++)
        {
            sequence.Insert(0f, ColorTween(manager, materials[i], Material.ColorProperty, Pick(colorInfo.SkinColors, i), duration));
            sequence.Insert(0f, ColorTween(manager, materials[i], Material.EmissionColorProperty, Pick(colorInfo.EmissionColors, i), duration));
        }

        sequence.SetAutoKill(false).SetTarget(meshTransform.GameObject).OnComplete(() => m_sequence = null).Pause();
        m_viewAnimation = sequence;
    }

    protected void PlayViewAnimation()
    {
        var animation = m_viewAnimation ?? throw new InvalidOperationException(GetType().Name + ": the view animation has not been built.");
        animation.Replay();
        m_sequence = animation;
    }

    private static Color Pick(Color[] colors, int index) => colors[Math.Min(index, colors.Length - 1)];

    private static Tween ColorTween(TweenManager manager, Material material, string property, Color target, float duration) =>
        manager.To(() => material.GetColor(property), color => material.SetColor(property, color), target, duration);

    /// <summary>Skin and emission colours of a state, matched to the skin materials by index.</summary>
    public readonly struct ColorInfo
    {
        public ColorInfo(Color[] skinColors, Color[] emissionColors)
        {
            SkinColors = skinColors;
            EmissionColors = emissionColors;
        }

        public Color[] SkinColors { get; }

        public Color[] EmissionColors { get; }
    }
}
