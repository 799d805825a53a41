/*
 * Checks that GameDataModel saves an empty record, so values from one run do not carry over into
 * the next launch.
 */
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Tests.Progress;

namespace TinyHavoc.Game.Tests.Level;

public class GameDataModelTests
{
    /// <summary>
    /// The exact preference key that Save writes to. A different key would make the raw read below
    /// miss the record.
    /// </summary>
    private const string Key = "Modules.Core.Modules.Scripts.Model.GameData.GameDataModel";

    [Fact]
    public void The_run_record_is_stored_as_an_empty_object_and_its_values_start_afresh_each_launch()
    {
        var first = new StorageFixture();
        var model = first.Bind<GameDataModel>();
        model.Load();
        model.BonusType = EBonusType.ghost;
        model.LastBonusType = EBonusType.rush;
        model.ProfitCoins = 150.5;
        model.StepNumber = 3;
        model.BonusTypeQueue = new Queue<EBonusType>([EBonusType.box]);

        model.Save();

        Assert.Equal("{}", first.Preferences.GetString(Key));
        // A new fixture over the same preferences stands for a relaunch. JustCreate is false
        // because the stored record was found, even though it holds no values.
        var next = new StorageFixture(first.Preferences).Bind<GameDataModel>();
        next.Load();
        Assert.False(next.JustCreate);
        Assert.Equal((EBonusType.undefined, EBonusType.undefined, 0d, 0), (next.BonusType, next.LastBonusType, next.ProfitCoins, next.StepNumber));
        Assert.Null(next.BonusTypeQueue);
    }
}
