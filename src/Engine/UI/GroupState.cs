namespace TinyHavoc.Engine.UI;

/// <summary>What the canvas groups above a node allow, combined.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    /// <summary>This state with <paramref name="group"/> laid over it.</summary>
    public GroupState Under(CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (!group.IsActiveAndEnabled)
        {
            return this;
        }

        var start = group.IgnoreParentGroups ? Open : this;
        return new GroupState(start.Alpha * group.Alpha, start.Interactable && group.Interactable, start.BlocksRaycasts && group.BlocksRaycasts);
    }
}
