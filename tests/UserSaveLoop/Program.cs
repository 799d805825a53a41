using System.Globalization;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Storage;

// Loads the user from the preferences file in the folder given as the first argument, then saves it for ever,
// each save numbered n one past the stored one: coins, attempts and level number all n, and n % 7 skins.
// "ready n" is written once the first load is done, then each n after its save has returned.
var folder = args[0];
var log = new Logger();
var host = new HeadlessHost(log: log);
var container = new DiContainer(host.World);
container.BindInstance<IPreferences>(new PreferencesStore(folder, new FixedWallClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), log));
container.BindInstance(new GameJson(GameJsonTypes.Create()));
container.BindInstance<ILog>(log);
container.Install(new StorageInstaller());
var user = DataModel.BindData<User>(container);
container.Initialize();
user.Load();

var output = Console.Out;
var n = (int)user.CoinsCount;
output.WriteLine("ready " + n.ToString(CultureInfo.InvariantCulture));
output.Flush();
while (true)
{
    n++;
    user.CoinsCount = n;
    user.Data.AttemptsCount = n;
    user.Data.CurrentLevelNumber = n;
    user.Data.Items.RemoveAll(item => item is BabySkinShopItem);
    for (var skin = 0; skin < n % 7; skin++)
    {
        user.Data.Items.Add(new BabySkinShopItem { Id = "skin" + skin.ToString(CultureInfo.InvariantCulture), Value = 1 });
    }

    user.Save();
    output.WriteLine(n.ToString(CultureInfo.InvariantCulture));
    output.Flush();
}
