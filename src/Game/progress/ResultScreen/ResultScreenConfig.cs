using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The result screen's settings, from content ("resultscreen/ResultScreenConfig.json"): the screen sequence the module
/// UI walks, whether a loss shows the lose panel, and the framework lose panel's countdown.
/// </summary>
public sealed class ResultScreenConfig : RemoteConfig
{
    public const string ResourcePath = "resultscreen/ResultScreenConfig.json";

    [SerializeField]
    private float m_retryTimerSeconds = 5f;

    [SerializeField]
    private List<ResultScreenItem> m_resultScreenItems = new();

    [SerializeField]
    private bool m_showLosePanelOnLose = true;

    public float RetryTimerSeconds
    {
        get => m_retryTimerSeconds;
        set => m_retryTimerSeconds = value;
    }

    public List<ResultScreenItem> ResultScreenItems => m_resultScreenItems;

    /// <summary>False: a loss goes straight to the result panel.</summary>
    public bool ShowLosePanelOnLose
    {
        get => m_showLosePanelOnLose;
        set => m_showLosePanelOnLose = value;
    }
}
