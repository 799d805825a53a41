namespace TinyHavoc.Engine.UI;

/// <summary>Lays its children out left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public HorizontalLayoutGroup()
        : base(false)
    {
    }
}
