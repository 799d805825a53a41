/*
 * Names horizontal positions; Center, being zero, is the default value.
 */
namespace TinyHavoc.Game.Framework.UI;

public enum MoveHorizontalAlign
{
    Center = 0,
    Left = 1,
    Right = 2,
}
