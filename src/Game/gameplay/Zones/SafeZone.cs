using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Zones;

/// <summary>
/// A trigger area, tagged <see cref="Tag"/>, where the baby turns back to its default state. Its floor
/// marker shows while the baby is outside and fades out while the baby is inside.
/// </summary>
public sealed class SafeZone : Behaviour
{
    public const string Tag = "SafeZone";
    private const float FadeDuration = 0.25f;

    private MeshRenderer m_hintRenderer = null!;
    private Material? m_fadeMaterial;
    private float m_fadeStart;
    private float m_fadeTarget;
    private float m_fadePassed;
    private long m_fadeStartFrame;

    /// <summary>The floor marker.</summary>
    public MeshRenderer HintRenderer
    {
        get => m_hintRenderer;
        set => m_hintRenderer = value;
    }

    /// <summary>Shows the marker: the baby is outside.</summary>
    public void SwitchToHintState(bool isAnimate) => FadeTo(1f, isAnimate);

    /// <summary>Hides the marker: the baby is inside.</summary>
    public void SwitchToDefaultState(bool isAnimate) => FadeTo(0f, isAnimate);

    protected override void Awake() => SwitchToHintState(false);

    protected override void OnDisable() => m_fadeMaterial = null;

    /// <summary>A fade under way moves once a frame from the frame after it started, as a timed routine would.</summary>
    protected override void Update()
    {
        var material = m_fadeMaterial;
        if (material == null || World.Time.FrameCount == m_fadeStartFrame)
        {
            return;
        }

        m_fadePassed += World.Time.DeltaTime;
        if (m_fadePassed < FadeDuration)
        {
            SetAlpha(material, Mathf.Lerp(m_fadeStart, m_fadeTarget, m_fadePassed / FadeDuration));
            return;
        }

        SetAlpha(material, m_fadeTarget);
        m_fadeMaterial = null;
    }

    private void FadeTo(float alpha, bool isAnimate)
    {
        m_fadeMaterial = null;
        var material = m_hintRenderer.Material;
        if (!isAnimate)
        {
            SetAlpha(material, alpha);
            return;
        }

        m_fadeStart = material.Color.A;
        m_fadeTarget = alpha;
        m_fadePassed = 0f;
        m_fadeStartFrame = World.Time.FrameCount;
        m_fadeMaterial = material;
        SetAlpha(material, m_fadeStart);
    }

    private static void SetAlpha(Material material, float alpha) => material.Color = material.Color.WithAlpha(alpha);
}
