namespace TinyHavoc.Engine.Injection;

/// <summary>Sorts a context's installers ascending by <see cref="IOrder"/>; equal orders keep their list order.</summary>
internal static class InstallOrder
{
    public static List<T> Sorted<T>(IEnumerable<T> items)
        where T : class
    {
        var sorted = new List<T>();
        foreach (var item in items)
        {
            var order = Of(item);
            var index = sorted.Count;
            while (index > 0 && Of(sorted[index - 1]) > order)
            {
                index--;
            }

            sorted.Insert(index, item);
        }

        return sorted;
    }

    private static int Of(object item) => item is IOrder ordered ? ordered.Order : 0;
}
