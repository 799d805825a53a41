using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The rotation of the lose panel's retry-with-bonus offer, kept in the game data: every bonus once in a random
/// order, refilled when used up, never offering the same bonus twice in a row across a refill.
/// </summary>
public static class BonusOffer
{
    private static readonly EBonusType[] s_bonuses = [EBonusType.box, EBonusType.ghost, EBonusType.rush];

    /// <summary>Takes the next bonus of the rotation and records it as the last one offered.</summary>
    public static EBonusType TakeNext(GameDataModel gameData, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        ArgumentNullException.ThrowIfNull(random);
        if (gameData.BonusTypeQueue is not { Count: > 0 })
        {
            var order = new List<EBonusType>(s_bonuses);
            for (var i = order.Count - 1; i > 0; i--)
            {
                var j = random.Range(0, i + 1);
                (order[i], order[j]) = (order[j], order[i]);
            }

            if (gameData.LastBonusType != EBonusType.undefined && order[0] == gameData.LastBonusType)
            {
                order.Add(order[0]);
                order.RemoveAt(0);
            }

            gameData.BonusTypeQueue = new Queue<EBonusType>(order);
        }

        var bonus = gameData.BonusTypeQueue.Dequeue();
        gameData.LastBonusType = bonus;
        return bonus;
    }
}
