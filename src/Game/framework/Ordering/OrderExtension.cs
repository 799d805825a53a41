using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Ordering;

/// <summary>Ascending order by <see cref="IOrder.Order"/>; anything without an order counts as 0.</summary>
public static class OrderExtension
{
    /// <summary>Compares by order, ascending. The sorts using it are not stable: equal orders keep no relative order.</summary>
    public static int Sorter(object? x, object? y) => OrderOf(x).CompareTo(OrderOf(y));

    public static void SortByOrder<T>(this List<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        items.Sort((x, y) => Sorter(x, y));
    }

    private static int OrderOf(object? item) => item is IOrder ordered ? ordered.Order : 0;
}
