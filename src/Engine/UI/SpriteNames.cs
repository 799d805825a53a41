/*
 * Holds the string keys by which SpriteAtlas finds or draws its built-in sprites, with a list of
 * them for drawing ahead of play.
 */
namespace TinyHavoc.Engine.UI;

/// <summary>The sprites every world's <see cref="SpriteAtlas"/> can draw.</summary>
public static class SpriteNames
{
    public const string RoundedRect = "rounded_rect";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string GradientVertical = "gradient_vertical";
    public const string GradientHorizontal = "gradient_horizontal";
    /// <summary>
    /// The icon names have no case of their own in SpriteAtlas.Draw and fall through to
    /// IconPainter.Paint.
    /// </summary>
    public const string Coin = "icon_coin";
    public const string Star = "icon_star";
    public const string Key = "icon_key";
    public const string Lock = "icon_lock";
    public const string Play = "icon_play";
    public const string Cross = "icon_cross";
    public const string Check = "icon_check";
    public const string Exclamation = "icon_exclamation";
    public const string Question = "icon_question";
    public const string Heart = "icon_heart";
    public const string Gear = "icon_gear";

    /// <summary>
    /// SpriteAtlas.WarmUp walks this list. A name for which Draw returns null would make it throw.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        RoundedRect, Circle, Ring, GradientVertical, GradientHorizontal,
        Coin, Star, Key, Lock, Play, Cross, Check, Exclamation, Question, Heart, Gear,
    ];
}
