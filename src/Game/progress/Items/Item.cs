using Newtonsoft.Json;
using R3;

namespace TinyHavoc.Game.Progress.Items;

/// <summary>
/// The base of every stored item. Its members are written in the order "Id", "IsEquipable", "ReactiveValue",
/// "Value"; "IsEquipable" is read-only, so it is written but never read back.
/// </summary>
public abstract class Item : IItem
{
    private double m_value;

    [JsonProperty(Order = 1)]
    public string? Id { get; set; }

    [JsonProperty(Order = 2)]
    public abstract bool IsEquipable { get; }

    [JsonProperty(Order = 3)]
    public ReactiveProperty<double> ReactiveValue { get; } = new(0d);

    [JsonProperty(Order = 4)]
    public double Value
    {
        get => m_value;
        set
        {
            m_value = value;
            ReactiveValue.Value = value;
        }
    }
}
