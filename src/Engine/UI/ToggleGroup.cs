/*
 * Holds the toggles that joined through Toggle.Group and turns the rest off when one of them
 * lights up. The group stores no active toggle; it looks for one on demand.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/> a click cannot turn the lit one off.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> m_toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => m_toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < m_toggles.Count; i++)
            {
                if (m_toggles[i].IsOn)
                {
                    return m_toggles[i];
                }
            }

            return null;
        }
    }

    internal void Add(Toggle toggle)
    {
        // Guards against listing a toggle twice.
        if (!m_toggles.Contains(toggle))
        {
            m_toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => m_toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle lit)
    {
        // An index loop, because IsOn runs listeners that may change this list, and a foreach
        // would then throw. Toggles already off return early without an event.
        for (var i = 0; i < m_toggles.Count; i++)
        {
            if (m_toggles[i] != lit)
            {
                m_toggles[i].IsOn = false;
            }
        }
    }
}
