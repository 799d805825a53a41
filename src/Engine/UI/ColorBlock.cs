using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>The tints a button or toggle lays over its target graphic in each state.</summary>
public readonly record struct ColorBlock(Color NormalColor, Color PressedColor, Color DisabledColor)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
