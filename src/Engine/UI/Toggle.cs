/*
 * Keeps an on/off state whose changes all pass through Set, whether they come from a click, from
 * code or from the group. Set stores the state, updates the check mark, has the group turn the
 * others off and only then notifies, so listeners on this toggle find the group already settled.
 */
namespace TinyHavoc.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it, <see cref="OnValueChanged"/> hears every change, <see cref="Graphic"/>
/// (the check mark) is shown only while on. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool m_isOn;
    private ToggleGroup? m_group;
    private Graphic? m_graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic
    {
        get => m_graphic;
        set
        {
            m_graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => m_group;
        set
        {
            if (m_group == value)
            {
                return;
            }

            m_group?.Remove(this);
            m_group = value;
            m_group?.Add(this);
            // A toggle that joins while on takes over from the one lit before.
            if (m_isOn)
            {
                m_group?.TurnOthersOff(this);
            }
        }
    }

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        // Blocks only the click; setting IsOn from code can still turn the lit toggle off.
        if (m_isOn && m_group != null && !m_group.AllowSwitchOff)
        {
            return;
        }

        IsOn = !m_isOn;
    }

    private void Set(bool value, bool notify)
    {
        // Setting the current value again raises no event, which also ends calls that come back
        // through the group.
        if (m_isOn == value)
        {
            return;
        }

        m_isOn = value;
        ShowGraphic();
        if (value)
        {
            // The others are turned off through IsOn, so they notify their listeners even when
            // this toggle was set without notifying.
            m_group?.TurnOthersOff(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (m_graphic != null)
        {
            m_graphic.Enabled = m_isOn;
        }
    }
}
