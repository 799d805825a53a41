using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// A control pointers can press: it tints its target graphic by state and refuses interaction when it,
/// or a canvas group above it, is not interactable. Pressed while any finger that went down on it is held;
/// while pressed the draw list also shrinks it and what it holds by <see cref="PressedScale"/> (its hit area stays whole).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float DefaultPressedScale = 0.94f;

    private int m_pressCount;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>How big it is drawn while pressed, of its size: a slight shrink, as a key gives under a finger.</summary>
    public float PressedScale { get; set; } = DefaultPressedScale;

    public bool IsPressed => m_pressCount > 0;

    public SelectionState CurrentState => !IsInteractable() ? SelectionState.Disabled : IsPressed ? SelectionState.Pressed : SelectionState.Normal;

    /// <summary>Its own flag, enabled and active, and every canvas group above allows interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.StateOf(GameObject).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            m_pressCount++;
            RefreshTint();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (m_pressCount > 0)
        {
            m_pressCount--;
            RefreshTint();
        }
    }

    internal void RefreshTint()
    {
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = Colors.For(CurrentState);
        }
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable()
    {
        UiSystem.Of(World).Register(this);
        RefreshTint();
    }

    protected override void OnDisable()
    {
        m_pressCount = 0;
        UiSystem.Of(World).Unregister(this);
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = Colors.NormalColor;
        }
    }
}
