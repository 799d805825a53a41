using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Routines;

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
    private Routine? m_fadeRoutine;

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

    private void FadeTo(float alpha, bool isAnimate)
    {
        StopRoutine(m_fadeRoutine);
        m_fadeRoutine = null;
        if (isAnimate)
        {
            m_fadeRoutine = StartRoutine(Fade(alpha, FadeDuration));
        }
        else
        {
            SetAlpha(m_hintRenderer.Material, alpha);
        }
    }

    private IEnumerator Fade(float target, float duration)
    {
        var material = m_hintRenderer.Material;
        var start = material.Color.A;
        var passed = 0f;
        while (passed < duration)
        {
            SetAlpha(material, Mathf.Lerp(start, target, passed / duration));
            yield return null;
            passed += World.Time.DeltaTime;
        }

        SetAlpha(material, target);
        m_fadeRoutine = null;
    }

    private static void SetAlpha(Material material, float alpha) => material.Color = material.Color.WithAlpha(alpha);
}
