using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The board above an adult: the progress bar its states bind, and one mark at a time — the question mark
/// (suspicious), the exclamation mark (alarmed) or the icon of the object it is heading to.
/// </summary>
public sealed class AdultView : ProgressBarView
{
    private MischeafIcon m_mischeafIcon = null!;
    private Image m_questionImage = null!;
    private Image m_exclamationImage = null!;

    public MischeafIcon MischeafIcon
    {
        get => m_mischeafIcon;
        set => m_mischeafIcon = value;
    }

    public Image QuestionImage
    {
        get => m_questionImage;
        set => m_questionImage = value;
    }

    public Image ExclamationImage
    {
        get => m_exclamationImage;
        set => m_exclamationImage = value;
    }

    public void EnableIcon(Sprite sprite)
    {
        m_mischeafIcon.SetSprite(sprite);
        PlayActiveAnimation(m_mischeafIcon.Transform, true);
    }

    public void EnableQuestion() => PlayActiveAnimation(m_questionImage.Transform, true);

    public void EnableExclamation()
    {
        m_questionImage.GameObject.SetActive(false);
        PlayActiveAnimation(m_exclamationImage.Transform, true);
    }

    /// <summary>Every mark off at once, with no animation.</summary>
    public void HideAllMarks()
    {
        m_questionImage.GameObject.SetActive(false);
        m_exclamationImage.GameObject.SetActive(false);
        m_mischeafIcon.GameObject.SetActive(false);
        StopElementAnimation();
    }

    protected override void Start()
    {
        m_mischeafIcon.SetState(false);
        HideAllMarks();
    }
}
