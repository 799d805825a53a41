namespace TinyHavoc.Game.Framework.UI;

/// <summary>How one animated part of a panel plays its show or its hide.</summary>
public sealed class UIPanelAnimatorConfig
{
    public float Delay { get; set; }

    public float Speed { get; set; } = 1f;

    public bool UseInstance { get; set; }

    public bool UseScale { get; set; }

    public MoveHorizontalAlign HorizontalAlign { get; set; }

    public MoveVerticalAlign VerticalAlign { get; set; }
}
