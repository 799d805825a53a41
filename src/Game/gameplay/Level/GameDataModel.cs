using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>
/// The record of the current run of gameplay. Its values live beside the (empty) stored record, so each
/// launch starts from the defaults.
/// </summary>
[StoredTypeName("Modules.Core.Modules.Scripts.Model.GameData.GameDataModel")]
public sealed class GameDataModel : DataModel<GameData>, IAutoBindDataModel
{
    /// <summary>The bonus granted for the next level; reset to <see cref="EBonusType.undefined"/> when a level finishes.</summary>
    public EBonusType BonusType { get; set; }

    /// <summary>Coins earned in the current level.</summary>
    public double ProfitCoins { get; set; }

    /// <summary>The baby's current skin model, set whenever the baby builds one; read by the lose screen.</summary>
    public BabyPrefabInfo? BabyPrefabInfo { get; set; }

    /// <summary>The lose screen's rotation of bonus offers; null until it first fills it.</summary>
    public Queue<EBonusType>? BonusTypeQueue { get; set; }

    /// <summary>The last bonus the lose screen offered.</summary>
    public EBonusType LastBonusType { get; set; }

    /// <summary>The 1-based step of the current level.</summary>
    public int StepNumber { get; set; }
}
