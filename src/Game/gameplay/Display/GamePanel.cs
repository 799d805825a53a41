using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// The in-level panel: the on-screen stick, the row of the level's objects of mischief and the coin pop-ups.
/// The panel manager creates, shows and hides it (with the game core module's container, which injects the
/// stick and the baby); showing it hands the stick to the baby. The game core module's UI hands it the level
/// with <see cref="SetLevel"/>, before or after it shows. While it is shown with a level its widgets follow that level; a new level replaces the old one
/// at once, and hiding lets both widgets go.
/// </summary>
public sealed class GamePanel : UIPanel
{
    private VariableJoystick m_joystick = null!;
    private CurrencyPopupController m_currencyPopupController = null!;
    private MischeafIconsWidget m_mischeafIconsWidget = null!;
    [Inject(Optional = true)]
    private BabyPlayer? m_babyPlayer;

    private BabyLevel? m_level;
    private bool m_isShown;
    private bool m_isFollowing;

    public VariableJoystick Joystick
    {
        get => m_joystick;
        set => m_joystick = value;
    }

    public CurrencyPopupController CurrencyPopupController
    {
        get => m_currencyPopupController;
        set => m_currencyPopupController = value;
    }

    public MischeafIconsWidget MischeafIconsWidget
    {
        get => m_mischeafIconsWidget;
        set => m_mischeafIconsWidget = value;
    }

    /// <summary>The level the widgets show, once one was handed in.</summary>
    public BabyLevel? Level => m_level;

    public void SetLevel(BabyLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        StopFollowing();
        m_level = level;
        if (m_isShown)
        {
            StartFollowing();
        }
    }

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        m_babyPlayer?.SetInputSource(m_joystick);
        m_isShown = true;
        StartFollowing();
    }

    public override void HidePanel(bool hideInstance)
    {
        base.HidePanel(hideInstance);
        m_isShown = false;
        StopFollowing();
    }

    protected override void OnDestroy()
    {
        StopFollowing();
        base.OnDestroy();
    }

    private void StartFollowing()
    {
        if (m_isFollowing || m_level == null || m_level.IsDestroyed)
        {
            return;
        }

        m_currencyPopupController.Setup(m_level.SignalBus, m_level.CamerasManager);
        m_currencyPopupController.Init();
        m_mischeafIconsWidget.Setup(m_level.MischeafObjects, m_level.MischeafIconsConfig, m_level.SignalBus);
        m_mischeafIconsWidget.Init();
        m_isFollowing = true;
    }

    private void StopFollowing()
    {
        if (!m_isFollowing)
        {
            return;
        }

        m_isFollowing = false;
        m_currencyPopupController.DeInit();
        m_mischeafIconsWidget.DeInit();
    }
}
