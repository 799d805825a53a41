using R3;

namespace TinyHavoc.Game.Progress.Items;

/// <summary>Something the user owns: the coin balance, a skin, a toy. Ownership and equipping match items by <see cref="Id"/>.</summary>
public interface IItem
{
    string? Id { get; set; }

    double Value { get; set; }

    /// <summary>Mirrors <see cref="Value"/> for displays.</summary>
    ReactiveProperty<double> ReactiveValue { get; }

    bool IsEquipable { get; }
}
