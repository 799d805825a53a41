using System.Globalization;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The loading screen of the first scene, with a progress bar and an optional percentage. The loading
/// controller calls <see cref="Initialize"/> after the splash, <see cref="ChangeProgress"/> at each boot
/// stage, <see cref="EndProgress"/> at the end and <see cref="DeInitialize"/> to close it. Between them the
/// shown value eases each frame towards the latest target.
/// </summary>
public sealed class LoadingScreenController : Behaviour
{
    private const int PercentSteps = 100;

    // "{0}%" for every whole percent, made once so the per-frame update allocates nothing.
    private static readonly string[] PercentTexts = MakePercentTexts();

    private float m_percentValue;
    private float m_oldValue;
    private float m_progress;
    private int m_shownPercent = -1;
    private bool m_updating;

    /// <summary>A filled image whose fill amount shows the progress 0..1; set by the template.</summary>
    public Image? ProgressBar { get; set; }

    /// <summary>Whether <see cref="Percent"/> is shown.</summary>
    public bool UsePercents { get; set; } = true;

    public Text? Percent { get; set; }

    /// <summary>How fast the shown value closes on its target: the share of the gap closed per second of frame time.</summary>
    public float Speed { get; set; } = 0.5f;

    /// <summary>The icon shown on the desktop (and on any platform without its own).</summary>
    public GameObject? GameIcon { get; set; }

    public GameObject? AndroidIcon { get; set; }

    public GameObject? IosIcon { get; set; }

    /// <summary>The value the bar and percentage show now.</summary>
    public float PercentValue => m_percentValue;

    /// <summary>The value the bar is heading for.</summary>
    public float Target => m_progress;

    public void Initialize()
    {
        Percent?.GameObject.SetActive(UsePercents);
        GameObject.SetActive(true);
        m_percentValue = 0f;
        m_oldValue = 0f;
        m_progress = 1f;
        Show(0f);
        ShowPlatformIcon();
        m_updating = true;
    }

    /// <summary>The bar jumps to the previous target and heads for <paramref name="percent"/> (0..1).</summary>
    public void ChangeProgress(float percent)
    {
        m_percentValue = m_oldValue;
        m_oldValue = percent;
        m_progress = percent;
    }

    public void EndProgress()
    {
        m_updating = false;
        Show(1f);
    }

    public void DeInitialize()
    {
        m_updating = false;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!m_updating)
        {
            return;
        }

        m_percentValue = Mathf.Lerp(m_percentValue, m_progress, World.Time.DeltaTime * Speed);
        Show(m_percentValue);
    }

    private void Show(float value)
    {
        if (ProgressBar != null)
        {
            ProgressBar.FillAmount = value;
        }

        var percent = Math.Clamp((int)(value * PercentSteps), 0, PercentSteps);
        if (Percent != null && percent != m_shownPercent)
        {
            Percent.Content = PercentTexts[percent];
            m_shownPercent = percent;
        }
    }

    private void ShowPlatformIcon()
    {
        var android = AndroidIcon != null && OperatingSystem.IsAndroid();
        var ios = IosIcon != null && OperatingSystem.IsIOS();
        GameIcon?.SetActive(!android && !ios);
        AndroidIcon?.SetActive(android);
        IosIcon?.SetActive(ios);
    }

    private static string[] MakePercentTexts()
    {
        var texts = new string[PercentSteps + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = string.Format(CultureInfo.InvariantCulture, "{0}%", i);
        }

        return texts;
    }
}
