using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>
/// One popup button and its label. The label the template gave it is the name shown for
/// <see cref="UiMessageBoardButtonType.None"/>; other types show their own name.
/// </summary>
public sealed class PopupButtonView
{
    private readonly string m_defaultName;
    private UiMessageBoardButton? m_data;

    public PopupButtonView(Button button, Text label, Action onClicked)
    {
        Button = button ?? throw new ArgumentNullException(nameof(button));
        Label = label ?? throw new ArgumentNullException(nameof(label));
        ArgumentNullException.ThrowIfNull(onClicked);
        m_defaultName = label.Content;
        button.OnClick.AddListener(() =>
        {
            m_data?.Action?.Invoke();
            onClicked();
        });
    }

    public Button Button { get; }

    public Text Label { get; }

    public void Show(UiMessageBoardButton? data)
    {
        m_data = data;
        var type = data?.Type ?? UiMessageBoardButtonType.None;
        Label.Content = type == UiMessageBoardButtonType.None ? m_defaultName : type.ToString();
    }
}
