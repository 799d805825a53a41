using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Progress.Items;

/// <summary>A second currency; the game never grants one, but stored texts may name it.</summary>
[StoredTypeName("Modules.Core.Modules.Scripts.Model.Item.Currency.CrystalsCurrency", ModuleName = GameJsonTypes.FrameworkModule)]
public sealed class CrystalsCurrency : AbstractCurrency
{
}
