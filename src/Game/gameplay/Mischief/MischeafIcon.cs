using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>One object's icon in a list of things to break: a picture over a "to do" or a "done" background.</summary>
public sealed class MischeafIcon : Behaviour
{
    private GameObject m_targetBG = null!;
    private GameObject m_completeBG = null!;
    private Image m_icon = null!;
    private MischeafType m_mischeafType = MischeafType.Flower;

    /// <summary>Background shown while the object is still to break.</summary>
    public GameObject TargetBG
    {
        get => m_targetBG;
        set => m_targetBG = value;
    }

    /// <summary>Background shown once it is done.</summary>
    public GameObject CompleteBG
    {
        get => m_completeBG;
        set => m_completeBG = value;
    }

    public Image Icon
    {
        get => m_icon;
        set => m_icon = value;
    }

    public MischeafType MischeafType
    {
        get => m_mischeafType;
        set => m_mischeafType = value;
    }

    public void Setup(MischeafType type, Sprite? sprite)
    {
        m_mischeafType = type;
        SetSprite(sprite);
        SetState(false);
    }

    public void SetSprite(Sprite? sprite) => m_icon.Sprite = sprite;

    public void SetState(bool isComplete)
    {
        m_completeBG.SetActive(isComplete);
        m_targetBG.SetActive(!isComplete);
    }
}
