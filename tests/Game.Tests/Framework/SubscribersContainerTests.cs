/*
 * Checks how SubscribersContainer files subscriptions under a key and drops them by key, without a
 * key, or all at once. Each handler writes a tagged value to m_seen, so a test frees something,
 * changes the source, and reads from the list which handlers are still alive. A ReactiveProperty
 * pushes its current value on subscribing, which is why the tests clear m_seen before the change
 * they want to observe.
 */
using R3;
using TinyHavoc.Game.Framework.Subscriptions;

namespace TinyHavoc.Game.Tests.Framework;

public class SubscribersContainerTests
{
    private readonly SubscribersContainer m_container = new();
    private readonly ReactiveProperty<int> m_value = new(0);
    private readonly List<string> m_seen = new();

    [Fact]
    public void Free_with_no_key_drops_only_the_subscriptions_filed_without_a_key()
    {
        m_container.Subscribe(m_value, v => m_seen.Add($"none:{v}"), null);
        m_container.Subscribe(m_value, v => m_seen.Add($"show:{v}"), SubscriptionStage.Show);
        m_seen.Clear();

        // Null stands for the subscriptions filed without a key and not for every key, so the Show
        // handler must still see the 1.
        m_container.FreeSubscribers(null);
        m_value.Value = 1;

        Assert.Equal(new[] { "show:1" }, m_seen);
        Assert.False(m_container.IsEmpty());
    }

    [Fact]
    public void Free_with_a_key_drops_that_stage_and_keeps_the_container_usable()
    {
        m_container.Subscribe(m_value, v => m_seen.Add($"show:{v}"), SubscriptionStage.Show);
        m_container.Subscribe(m_value, v => m_seen.Add($"inactive:{v}"), SubscriptionStage.Inactive);

        m_container.FreeSubscribers(SubscriptionStage.Show);
        // Nothing was filed under None, so this call must neither throw nor touch the Inactive
        // subscription.
        m_container.FreeSubscribers(SubscriptionStage.None);
        m_seen.Clear();
        m_value.Value = 1;

        Assert.Equal(new[] { "inactive:1" }, m_seen);

        m_container.FreeSubscribers(SubscriptionStage.Inactive);
        Assert.True(m_container.IsEmpty());

        // Freeing the last stage empties the container without closing it, so a stage that was
        // already freed can be filled again.
        m_container.Subscribe(m_value, v => m_seen.Add($"again:{v}"), SubscriptionStage.Show);
        m_seen.Clear();
        m_value.Value = 2;
        Assert.Equal(new[] { "again:2" }, m_seen);
    }

    [Fact]
    public void Free_all_drops_every_subscription_of_every_value_kind()
    {
        var flag = new ReactiveProperty<bool>(false);
        var ratio = new ReactiveProperty<float>(0f);
        var amount = new ReactiveProperty<double>(0d);
        var label = new ReactiveProperty<string>("a");
        var stream = new Subject<int>();
        m_container.Subscribe(flag, v => m_seen.Add($"bool:{v}"), SubscriptionStage.Show);
        m_container.Subscribe(ratio, v => m_seen.Add($"float:{v}"), SubscriptionStage.Inactive);
        m_container.Subscribe(amount, v => m_seen.Add($"double:{v}"));
        m_container.Subscribe(label, v => m_seen.Add($"string:{v}"), "custom key");
        m_container.Subscribe(stream, v => m_seen.Add($"stream:{v}"), SubscriptionStage.Show);
        // Five subscriptions give four entries, because a Subject has no current value to replay.
        // The stream handler would only be heard from at the later OnNext.
        Assert.Equal(new[] { "bool:False", "float:0", "double:0", "string:a" }, m_seen);
        Assert.False(m_container.IsEmpty());

        m_container.FreeAllSubscribers();
        m_seen.Clear();
        flag.Value = true;
        ratio.Value = 1f;
        amount.Value = 1d;
        label.Value = "b";
        stream.OnNext(1);

        Assert.Empty(m_seen);
        Assert.True(m_container.IsEmpty());
    }

    [Fact]
    public void A_new_container_is_empty()
    {
        Assert.True(m_container.IsEmpty());
    }
}
