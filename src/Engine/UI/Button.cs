namespace TinyHavoc.Engine.UI;

/// <summary>Runs <see cref="OnClick"/> when a finger that went down on it lifts on it, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
