/*
 * Checks that what the user wears reaches the level. The test builds a small world by hand instead
 * of using ShopFixture: a navmesh, the signals, a user with equipped items and a baby made from
 * the container. Init then puts the baby into the level, and its model and the contents of its
 * hand are compared with the worn items.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Tests.Baby;

namespace TinyHavoc.Game.Tests.Progress.Shop;

public sealed class ShopWearingTests
{
    [Theory]
    [InlineData(null, null, BabySkinTemplate.Name)]
    [InlineData("skin_dino", "toy_duck", "skin_dino")]
    [InlineData(null, "toy_car", BabySkinTemplate.Name)]
    public void The_level_builds_the_baby_in_the_worn_skin_with_the_worn_toy_in_its_hand(string? skin, string? toy, string model)
    {
        var host = new HeadlessHost(log: new Logger(new MemoryLogSink()));
        NavMesh.Of(host.World).Load(new NavMeshBuilder(new NavMeshBuildSettings { AgentRadius = 0.25f }).AddSurface(Vector2.Zero, new Vector2(10f, 10f)).Build());
        var container = new DiContainer(host.World);
        SignalBusInstaller.Install(container);
        container.DeclareSignal<MischeafObject>(GameSignals.NearMischeafObject);
        container.DeclareSignal<MischeafObject>(GameSignals.MischeafObjectComplete);
        container.DeclareSignal<MischeafKey>();
        var user = new User();
        // An item is added even when the id is null, but it is not equipped then, so the user
        // wears nothing of that type.
        user.AddItem(new BabySkinShopItem { Id = skin, Value = 1d }, autoEquip: skin != null, autoUnequip: true);
        user.AddItem(new ToyShopItem { Id = toy, Value = 1d }, autoEquip: toy != null, autoUnequip: true);
        // Bound before the baby is created, so that the container can supply the user with the
        // items already equipped.
        container.BindInstance(user);
        var baby = BabyRig.CreateBaby(container, host.World.CreateObject("Camera").AddComponent<Camera>(), BabySkinTemplate.Create());

        baby.Init(new Vector3(5f, 0f, 5f), new FakeLevel());
        host.Step();

        var worn = baby.CurrentPrefabInfo!;
        // The template's name tells which model the object was made from.
        Assert.Equal(model, worn.GameObject.Template!.Name);
        var hand = worn.GameObject.GetComponentsInChildren<Engine.Core.Transform>(true).Single(part => part.GameObject.Name == BabySkinParts.ToyHandName);
        // An empty hand is read as null, so one comparison serves the rows with and without a toy.
        // Single above also demands exactly one hand, hidden parts included.
        Assert.Equal(toy, hand.ChildCount == 0 ? null : hand.GetChild(0).GameObject.Name);

        // The result screen shows a copy of the worn model: it carries the toy as well.
        var copy = host.World.Instantiate(worn.GameObject.Template!);
        // The copy is made from the template alone, so the toy has to be part of that template and
        // not just hung on the baby in the level. No object is named null, so the first row
        // expects no match.
        Assert.Equal(toy != null, copy.GetComponentsInChildren<Engine.Core.Transform>(true).Any(part => part.GameObject.Name == toy));
    }
}
