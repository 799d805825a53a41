using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// A level decoration whose parts light one after another, in the order of <see cref="ArrowPartsRenderers"/>,
/// each for <see cref="ArrowPartsSelectDelay"/> seconds of game time. The level builder sets it up; the chase starts
/// with the arrow's first frame, enabling it again starts the chase afresh and disabling it stops it.
/// </summary>
public sealed class AnimatedArrow : Behaviour
{
    private MeshRenderer[] m_arrowPartsRenderers = [];
    private float m_arrowPartsSelectDelay = 0.2f;
    private Color m_arrowPartColorDefault = Color.White;
    private Color m_arrowPartColorSelected = Color.Yellow;
    private Routine? m_chase;
    private bool m_hasStarted;

    /// <summary>The parts, in chase order.</summary>
    public MeshRenderer[] ArrowPartsRenderers
    {
        get => m_arrowPartsRenderers;
        set => m_arrowPartsRenderers = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float ArrowPartsSelectDelay
    {
        get => m_arrowPartsSelectDelay;
        set => m_arrowPartsSelectDelay = value;
    }

    public Color ArrowPartColorDefault
    {
        get => m_arrowPartColorDefault;
        set => m_arrowPartColorDefault = value;
    }

    public Color ArrowPartColorSelected
    {
        get => m_arrowPartColorSelected;
        set => m_arrowPartColorSelected = value;
    }

    /// <summary>The lit part's index, or -1 while none is lit.</summary>
    public int SelectedPart { get; private set; } = -1;

    // The first chase waits for Start, so that the builder has set the parts of an arrow enabled as it is added.
    protected override void Start()
    {
        m_hasStarted = true;
        RestartChase();
    }

    protected override void OnEnable()
    {
        if (m_hasStarted)
        {
            RestartChase();
        }
    }

    protected override void OnDisable() => StopChase();

    private void RestartChase()
    {
        StopChase();
        m_chase = StartRoutine(Chase());
    }

    private void StopChase()
    {
        StopRoutine(m_chase);
        m_chase = null;
        SelectedPart = -1;
    }

    // One wait is made per chase and reused, so the endless loop allocates nothing.
    private IEnumerator Chase()
    {
        foreach (var part in m_arrowPartsRenderers)
        {
            part.Material.Color = m_arrowPartColorDefault;
        }

        if (m_arrowPartsRenderers.Length == 0)
        {
            yield break;
        }

        var wait = new WaitForSeconds(m_arrowPartsSelectDelay);
        var index = 0;
        while (true)
        {
            SelectedPart = index;
            m_arrowPartsRenderers[index].Material.Color = m_arrowPartColorSelected;
            yield return wait;
            m_arrowPartsRenderers[index].Material.Color = m_arrowPartColorDefault;
            index = (index + 1) % m_arrowPartsRenderers.Length;
        }
    }
}
