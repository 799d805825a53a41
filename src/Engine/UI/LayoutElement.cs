using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>Overrides the sizes an object offers to its layout group, or takes it out of the layout. Negative values leave a size alone.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    public bool IgnoreLayout { get; set => LayoutChanges.Set(this, ref field, value); }

    public float MinWidth { get; set => LayoutChanges.Set(this, ref field, value); } = -1f;

    public float PreferredWidth { get; set => LayoutChanges.Set(this, ref field, value); } = -1f;

    public float FlexibleWidth { get; set => LayoutChanges.Set(this, ref field, value); } = -1f;

    public float MinHeight { get; set => LayoutChanges.Set(this, ref field, value); } = -1f;

    public float PreferredHeight { get; set => LayoutChanges.Set(this, ref field, value); } = -1f;

    public float FlexibleHeight { get; set => LayoutChanges.Set(this, ref field, value); } = -1f;

    public int LayoutPriority { get; set => LayoutChanges.Set(this, ref field, value); } = 1;
}
