namespace TinyHavoc.Game.Progress.Items;

/// <summary>An amount of money; never worn.</summary>
public abstract class AbstractCurrency : Item
{
    public override bool IsEquipable => false;
}
