using System.Globalization;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// A full-screen house ad over the game: a title, a picture, a countdown and a close button. The house-ad network
/// shows it with its data and hides it when the data's <see cref="HouseAdPanelData.Closed"/> has been called. A
/// rewarded ad can be skipped at any time (its reward is lost) and closed with its reward once the countdown
/// ends; an interstitial's close button works only after its countdown. The countdown runs in real time.
/// </summary>
public sealed class HouseAdPanel : UiPanel<HouseAdPanelData>
{
    public const string SkipLabel = "Skip";
    public const string CloseLabel = "Close";
    public const string RewardEarnedText = "Reward earned!";

    private float m_remaining;
    private int m_shownSeconds = -1;
    private bool m_isClosed;

    public Text TitleText { get; set; } = null!;

    public Text CountdownText { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    public Text CloseButtonLabel { get; set; } = null!;

    /// <summary>The advert's picture; a tap on it is a click on the ad.</summary>
    public Button Picture { get; set; } = null!;

    public bool IsCountdownOver => m_remaining <= 0f;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        TitleText.Content = Data?.Title ?? string.Empty;
        m_remaining = Data?.Seconds ?? 0f;
        m_shownSeconds = -1;
        m_isClosed = false;
        CloseButton.OnClick.AddListener(OnClose);
        Picture.OnClick.AddListener(OnPictureClicked);
        Refresh();
    }

    public override void DeInitialize()
    {
        CloseButton.OnClick.RemoveListener(OnClose);
        Picture.OnClick.RemoveListener(OnPictureClicked);
        base.DeInitialize();
    }

    protected override void Update()
    {
        if (Data == null || m_remaining <= 0f)
        {
            return;
        }

        m_remaining -= World.Time.UnscaledDeltaTime;
        Refresh();
    }

    private bool IsRewarded => Data?.Format == AdUnit.RewardedVideo;

    // Texts change once a second, not every frame.
    private void Refresh()
    {
        var seconds = (int)MathF.Ceiling(MathF.Max(0f, m_remaining));
        if (seconds == m_shownSeconds)
        {
            return;
        }

        m_shownSeconds = seconds;
        var over = seconds == 0;
        var count = seconds.ToString(CultureInfo.InvariantCulture);
        CountdownText.Content = IsRewarded
            ? over ? RewardEarnedText : "Reward in " + count
            : over ? string.Empty : "Close in " + count;
        CloseButton.Interactable = IsRewarded || over;
        CloseButtonLabel.Content = IsRewarded && !over ? SkipLabel : CloseLabel;
    }

    private void OnClose()
    {
        if (m_isClosed || Data == null)
        {
            return;
        }

        m_isClosed = true;
        Data.Closed(IsCountdownOver);
    }

    private void OnPictureClicked() => Data?.Clicked();
}
