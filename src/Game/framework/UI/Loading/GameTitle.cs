using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Framework.UI.Loading;

/// <summary>The game's name drawn large in white, as the menu and the loading overlay show it over their dark shades.</summary>
public static class GameTitle
{
    public const string Name = BootScreenBuilder.Title;

    /// <summary>In the 540 × 960 layout's units: the name spans about two thirds of a phone's width.</summary>
    public const float FontSize = 80f;

    public static Text Build(RectTransform parent, Vector2 position)
    {
        var title = BootScreenBuilder.TitleText(parent, position, FontSize);
        title.Color = Color.White;
        return title;
    }
}
