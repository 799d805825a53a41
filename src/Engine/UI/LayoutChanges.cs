using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Called by the UI's setters that change what a layout computes (rect sizes, text, layout settings): it marks
/// the world's layouts for a rebuild at the next UI point of the frame (<see cref="UiSystem"/>). A set that
/// changes nothing marks nothing, so a rebuild that settles does not ask for another.
/// </summary>
internal static class LayoutChanges
{
    public static void Set<T>(Component owner, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Mark(owner);
    }

    public static void Mark(Component? owner)
    {
        if (owner != null && owner.IsAttached)
        {
            owner.World.FindFeature<UiSystem>()?.MarkLayoutDirty();
        }
    }
}
