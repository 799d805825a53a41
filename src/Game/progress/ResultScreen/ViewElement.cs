using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>An element with an active look and an inactive look: <see cref="IsActive"/> switches between the two sets of objects.</summary>
public class ViewElement : Behaviour
{
    private bool m_isActive;

    public List<GameObject> ActiveObjects { get; } = new();

    public List<GameObject> InactiveObjects { get; } = new();

    public bool IsActive
    {
        get => m_isActive;
        set
        {
            m_isActive = value;
            foreach (var active in ActiveObjects)
            {
                active.SetActive(value);
            }

            foreach (var inactive in InactiveObjects)
            {
                inactive.SetActive(!value);
            }
        }
    }
}
