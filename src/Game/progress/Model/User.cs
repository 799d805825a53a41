using R3;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Progress.Model;

/// <summary>
/// The user's progress and belongings. The application binds one at start and the boot loads it; from then on
/// the game flow, the shop and the level change it in memory and call <see cref="IncAttemptsCount"/> or
/// <see cref="DataModel.Save"/> to store it. A load replaces the whole record: the coin balance is followed
/// from the new record's coins item, created if the record has none.
/// </summary>
[StoredTypeName("Modules.Core.Modules.Scripts.Model.User.User")]
public sealed class User : DataModel<UserModel>
{
    private readonly ReactiveProperty<double> m_coinsCountReactive = new(0d);
    private CoinsCurrency? m_coins;
    private IDisposable? m_coinsSubscription;

    private IWallClock? m_clock;

    public event Action<IItem>? EventItemEquiped;

    public event Action<IItem>? EventItemUnequiped;

    /// <summary>Raised with the old and the new item when equipping replaced a worn item of the same type.</summary>
    public event Action<IItem, IItem>? EventEquipedItemChanged;

    /// <summary>The coin balance for displays; follows the coins item of whichever record is loaded.</summary>
    public ReadOnlyReactiveProperty<double> CoinsCountReactive => m_coinsCountReactive;

    /// <summary>The coin balance. Setting it does not save.</summary>
    public double CoinsCount
    {
        get => Coins.Value;
        set => Coins.Value = value;
    }

    /// <summary>Stores a loaded record, follows its coins item (created when missing) and restarts its bonus timer.</summary>
    public override object Persistence
    {
        get => base.Persistence;
        set
        {
            var old = Data;
            base.Persistence = value;
            if (!ReferenceEquals(old, Data))
            {
                old.StopWaiter();
            }

            FollowCoins();
            Data.AttachClock(m_clock);
            Data.AfterLoad();
        }
    }

    /// <summary>The device's calendar, which the time bonus is measured against; without one no bonus is ever active.</summary>
    [Inject]
    private void SetClock([Inject(Optional = true)] IWallClock? clock)
    {
        m_clock = clock;
        Data.AttachClock(clock);
    }

    private CoinsCurrency Coins
    {
        get
        {
            if (m_coins == null || !Data.Items.Contains(m_coins))
            {
                FollowCoins();
            }

            return m_coins!;
        }
    }

    /// <summary>The first owned item whose runtime type is exactly <typeparamref name="T"/>.</summary>
    public T? GetItem<T>()
        where T : class, IItem => (T?)FindByType(Data.Items, typeof(T));

    /// <summary>Every owned item whose runtime type is exactly <typeparamref name="T"/>.</summary>
    public List<T> GetItems<T>()
        where T : class, IItem
    {
        var items = new List<T>();
        foreach (var item in Data.Items)
        {
            if (item.GetType() == typeof(T))
            {
                items.Add((T)item);
            }
        }

        return items;
    }

    /// <summary>The owned <typeparamref name="T"/>, or a new one with value 0, added (and worn if it can be).</summary>
    public T GetOrCreateItem<T>()
        where T : class, IItem, new()
    {
        var item = GetItem<T>();
        if (item != null)
        {
            return item;
        }

        item = new T { Value = 0d };
        AddItem(item, autoEquip: true, autoUnequip: true);
        return item;
    }

    public IItem? GetItem(string? itemId) => FindById(Data.Items, itemId);

    /// <summary>
    /// Adds <paramref name="addItem"/>'s value to the owned item of the same id, whatever its type, or else
    /// takes <paramref name="addItem"/> itself; then wears the result when asked and it can be worn. Does not save.
    /// </summary>
    public void AddItem<T>(T addItem, bool autoEquip, bool autoUnequip)
        where T : IItem
    {
        ArgumentNullException.ThrowIfNull(addItem);
        var item = GetItem(addItem.Id);
        if (item != null)
        {
            item.Value += addItem.Value;
        }
        else
        {
            Data.Items.Add(addItem);
            item = addItem;
        }

        if (autoEquip && item.IsEquipable)
        {
            EquipItem(item, autoUnequip);
        }
    }

    /// <summary>Takes <paramref name="addItem"/>'s value from the owned item of exactly its type and id; an item at zero stays. Does not save.</summary>
    public void DecreaseItem<T>(T addItem)
        where T : IItem
    {
        ArgumentNullException.ThrowIfNull(addItem);
        foreach (var item in Data.Items)
        {
            if (item.GetType() == addItem.GetType() && string.Equals(item.Id, addItem.Id, StringComparison.Ordinal))
            {
                item.Value -= addItem.Value;
                return;
            }
        }
    }

    /// <summary>The shop's check: whether the balance covers <paramref name="price"/>.</summary>
    public bool CanBuyItem(double price) => CoinsCount >= price;

    public bool IsEquippedItem(IItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return FindById(Data.EquippedItems, item.Id) != null;
    }

    /// <summary>The first worn item whose runtime type is exactly <paramref name="type"/>.</summary>
    public IItem? GetEquippedItem(Type type) => FindByType(Data.EquippedItems, type);

    /// <summary>Wears <paramref name="item"/>, first taking off the worn item of its type when <paramref name="unequipSameType"/>.</summary>
    public void EquipItem(IItem? item, bool unequipSameType)
    {
        if (item == null)
        {
            return;
        }

        var replaced = unequipSameType ? GetEquippedItem(item.GetType()) : null;
        if (replaced != null)
        {
            UnequipItem(replaced);
        }

        Data.EquippedItems.Add(item);
        EventItemEquiped?.Invoke(item);
        if (replaced != null)
        {
            EventEquipedItemChanged?.Invoke(replaced, item);
        }
    }

    /// <summary>Wears the owned item with <paramref name="itemId"/>; a blank id or an id not owned does nothing.</summary>
    public void EquipItem(string? itemId, bool unequipSameType)
    {
        if (!string.IsNullOrWhiteSpace(itemId))
        {
            EquipItem(GetItem(itemId), unequipSameType);
        }
    }

    public void UnequipItem(IItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        UnequipItem(item.Id);
    }

    /// <summary>Takes off every worn entry with <paramref name="itemId"/>, then tells listeners with the owned item of that id.</summary>
    public void UnequipItem(string? itemId)
    {
        Data.EquippedItems.RemoveAll(worn => string.Equals(worn.Id, itemId, StringComparison.Ordinal));
        var owned = GetItem(itemId);
        if (owned != null)
        {
            EventItemUnequiped?.Invoke(owned);
        }
    }

    /// <summary>Counts an attempt at the current level (the first at a new level is 1) and saves.</summary>
    public void IncAttemptsCount()
    {
        var level = Data.CurrentLevelIndex.Value;
        if (Data.AttemptsLevel == level)
        {
            Data.AttemptsCount++;
        }
        else
        {
            Data.AttemptsLevel = level;
            Data.AttemptsCount = 1;
        }

        Save();
    }

    private static IItem? FindById(List<IItem> items, string? itemId)
    {
        foreach (var item in items)
        {
            if (string.Equals(item.Id, itemId, StringComparison.Ordinal))
            {
                return item;
            }
        }

        return null;
    }

    private static IItem? FindByType(List<IItem> items, Type type)
    {
        foreach (var item in items)
        {
            if (item.GetType() == type)
            {
                return item;
            }
        }

        return null;
    }

    private void FollowCoins()
    {
        m_coinsSubscription?.Dispose();
        m_coins = GetOrCreateItem<CoinsCurrency>();
        m_coinsSubscription = m_coins.ReactiveValue.Subscribe(value => m_coinsCountReactive.Value = value);
    }
}
