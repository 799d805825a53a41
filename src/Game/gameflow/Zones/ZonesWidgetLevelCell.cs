/*
 * Paints one cell of the level row by comparing its level number with the player's index plus one.
 * ZonesWidget calls Setup or SetupDots on each shown cell; both end in SetupText, which leaves one
 * of the three backgrounds active and sets the text. The images and the label must be assigned
 * before that.
 */
using System.Globalization;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// One slot of the <see cref="ZonesWidget"/>'s row: a level number, or "..." in place of one, over the
/// background of a passed, the current or a future level. Numbers are one-based; the player's index zero-based.
/// </summary>
public sealed class ZonesWidgetLevelCell : Behaviour
{
    public const string Dots = "...";

    [Inject]
    private ZonesConfig m_zonesConfig = null!;

    public Image PrevLevelBgImage { get; set; } = null!;

    public Image CurrentLevelBgImage { get; set; } = null!;

    public Image NextLevelBgImage { get; set; } = null!;

    public Text LevelText { get; set; } = null!;

    public Color LevelTextColorDefault { get; set; } = Color.White;

    public Color LevelTextColorNext { get; set; } = Color.White;

    public void Setup(int levelNumber, int currentUserIndex) =>
        SetupText(levelNumber, currentUserIndex, levelNumber.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The number is not printed here, but it still decides the background and text colour.
    /// </summary>
    public void SetupDots(int levelNumber, int currentUserIndex) => SetupText(levelNumber, currentUserIndex, Dots);

    /// <summary>
    /// With index 4 the player is on level 5: number 4 gets the passed background, 5 the current, 6
    /// the future one, which returns before the gradient and keeps its own colour.
    /// </summary>
    public void SetupBgImage(int levelNumber, int currentUserIndex)
    {
        HideUnstableElements();
        var current = currentUserIndex + 1;
        if (levelNumber > current)
        {
            NextLevelBgImage.GameObject.SetActive(true);
            return;
        }

        var image = levelNumber < current ? PrevLevelBgImage : CurrentLevelBgImage;
        // Takes the player's index, not this cell's number, so passed and current cells ask for
        // the same gradient.
        image.SetupBgGradient(currentUserIndex, m_zonesConfig);
        image.GameObject.SetActive(true);
    }

    public void HideUnstableElements()
    {
        PrevLevelBgImage.GameObject.SetActive(false);
        CurrentLevelBgImage.GameObject.SetActive(false);
        NextLevelBgImage.GameObject.SetActive(false);
    }

    private void SetupText(int levelNumber, int currentUserIndex, string text)
    {
        HideUnstableElements();
        SetupBgImage(levelNumber, currentUserIndex);
        LevelText.Color = levelNumber > currentUserIndex + 1 ? LevelTextColorNext : LevelTextColorDefault;
        LevelText.Content = text;
    }
}
