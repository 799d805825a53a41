/*
 * Checks that the model saves as an empty JSON object under a fixed preferences key, so loading
 * leaves the session record in memory untouched: same instance, with the one widget argument
 * created before the save.
 */
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Tests.Progress;

namespace TinyHavoc.Game.Tests.Gameflow;

public sealed class GameCoreDataModelTests
{
    [Fact]
    public void The_model_is_stored_under_its_kept_key_and_keeps_one_session_record_across_loads()
    {
        var storage = new StorageFixture();
        var model = storage.Bind<GameCoreDataModel>();
        var session = model.LastSessionData;
        session.GetOrCreateWidgetArgs<MoneyProfitData>();

        model.Save();
        model.Load();

        Assert.Equal("{}", storage.Preferences.GetString("Tavro.GameCore.Main.DataModel"));
        Assert.Same(session, model.LastSessionData);
        Assert.Single(model.LastSessionData.WidgetArgs);
    }
}
