/*
 * Checks sorting by the IOrder interface, lower values first, with objects that lack it treated as
 * order 0.
 */
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Ordering;

namespace TinyHavoc.Game.Tests.Framework;

public class OrderExtensionTests
{
    /// <summary>
    /// Being a record, it compares by value, so the assertions can use new instances.
    /// </summary>
    private sealed record Ordered(int Order) : IOrder;

    [Theory]
    [InlineData(-100, 0, -1)]
    [InlineData(0, -50, 1)]
    [InlineData(7, 7, 0)]
    public void Sorter_compares_orders_ascending(int left, int right, int sign)
    {
        // Compares signs, since a comparer may return any magnitude.
        Assert.Equal(sign, Math.Sign(OrderExtension.Sorter(new Ordered(left), new Ordered(right))));
    }

    [Fact]
    public void Sorter_counts_an_object_without_an_order_as_zero()
    {
        Assert.Equal(0, OrderExtension.Sorter("plain", new Ordered(0)));
        Assert.True(OrderExtension.Sorter("plain", new Ordered(-1)) > 0);
        Assert.True(OrderExtension.Sorter(new Ordered(1), "plain") > 0);
    }

    [Fact]
    public void SortByOrder_puts_lower_orders_first()
    {
        // The plain string and the order 0 item tie for indexes 2 and 3, so those positions are
        // not asserted.
        var items = new List<object> { new Ordered(0), "plain", new Ordered(-1000), new Ordered(5), new Ordered(-999) };

        items.SortByOrder();

        Assert.Equal(new Ordered(-1000), items[0]);
        Assert.Equal(new Ordered(-999), items[1]);
        Assert.Equal(new Ordered(5), items[4]);
    }
}
