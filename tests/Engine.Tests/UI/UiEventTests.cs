/*
 * Pins down how UI events treat their listeners when the list changes, both while an event is
 * running and between two runs. Each listener appends to one shared list, so the expected sequence
 * proves the order of calls as well as their number.
 */
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class UiEventTests
{
    [Fact]
    public void Listeners_changed_while_it_runs_are_seen_the_next_time_even_when_a_listener_invokes_it_again()
    {
        var onClick = new UiEvent();
        var calls = new List<string>();
        // Only the first call may invoke the event again; without this flag First would recurse
        // without end.
        var nested = false;
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            if (!nested)
            {
                nested = true;
                onClick.RemoveListener(Second);
                onClick.AddListener(Late);
                onClick.Invoke();
            }
        }

        onClick.AddListener(First);
        onClick.AddListener(Second);
        // This run yields first, then first and late from the nested run, then second from the
        // outer one, although Second is already removed.
        onClick.Invoke();
        onClick.Invoke();

        // The outer walk keeps its listeners while the nested one already sees the change.
        Assert.Equal(["first", "first", "late", "second", "first", "late"], calls);
    }

    [Fact]
    public void A_removed_listener_is_not_called_and_one_added_back_is_called_once_in_its_new_place()
    {
        var onValue = new UiEvent<int>();
        var calls = new List<string>();
        Action<int> a = value => calls.Add("a" + value);
        Action<int> b = value => calls.Add("b" + value);
        onValue.AddListener(a);
        onValue.AddListener(b);
        onValue.Invoke(1);

        onValue.RemoveListener(a);
        onValue.Invoke(2);
        // Adding it again puts it at the end, so b3 comes before a3.
        onValue.AddListener(a);
        onValue.Invoke(3);
        onValue.RemoveAllListeners();
        onValue.Invoke(4);

        Assert.Equal(["a1", "b1", "b2", "b3", "a3"], calls);
    }
}
