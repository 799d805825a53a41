/*
 * Loads shipped levels and tries out their objects in a headless host: components and values
 * against the file, the baby coming and going, breaking and its noise, and the icon of a locked
 * object. In the tests that walk the baby around, it is a small tagged trigger sphere moved by
 * hand. Those tests call Setup on the objects first and step the host after each move, so that the
 * contact is noticed.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.LevelBuilding;

public class LevelGameplayTests
{
    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Every_object_gets_the_component_its_settings_call_for_with_the_file_values(string id)
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, id);
        host.Step();
        var icons = level.Container.Resolve<MischeafIconsConfig>();

        Assert.All(level.MischeafObjects, item =>
        {
            var description = item.Description;
            var target = item.Object;
            // Tv is looked at before Throw, so it decides if a description has both; with neither,
            // the plain object is expected. IsType wants the exact type, so a subclass in place of
            // the plain object fails.
            var expected = description.Tv != null ? typeof(TVMischeafObject) : description.Throw != null ? typeof(ThrowMischeafObject) : typeof(MischeafObject);
            Assert.IsType(expected, target);
            Assert.Same(target, item.Root.GetComponent<MischeafObject>());
            Assert.Equal(
                (description.MischeafType, description.InteractDuration, description.AdultFixDuration, description.AdultDetectRadius, description.AdultDistressDuration, description.AdultDetectWaveSpeed, description.UseMischeafKey),
                (target.Type, target.InteractDuration, target.AdultFixDuration, target.AdultDetectRadius, target.AdultDistressDuration, target.AdultDetectWaveSpeed, target.UseMischeafKey));
            Assert.Equal(item.RepairPoints, target.MischeafPoints);
            var icon = icons.GetMischeafIcon(description.MischeafType, SpriteAtlas.Of(host.World));
            // Checked on its own because the comparison below would accept an icon missing on both
            // sides.
            Assert.NotNull(icon);
            // The icon depends on the object's type and not on the point, so one sprite is
            // expected at each of its points, next to the animation that the file gives that
            // point.
            Assert.Equal(
                description.MischeafPoints.Select(point => (point.AdultAnimation, (Sprite?)icon)),
                target.MischeafPoints.Select(point => (point.AdultAnimation!.Name, point.MischeafSprite)));
            Assert.Same(item.States, target.MischiefStates);
            Assert.Same(item.ActiveGroup.Transform, target.ActiveGroupTransform);
            // Loop and Clip belong to a source, so the looping sound and the finishing sound need
            // one each.
            Assert.NotSame(target.BreakingObjectSource, target.BreakingObjectFinishSource);
            Assert.True(target.BreakingObjectSource.Loop);
            Assert.NotNull(target.BreakingObjectFinishSource.Clip);
            Assert.Equal(RenderMode.WorldSpace, target.View.GetComponent<Canvas>()!.RenderMode);
            Assert.Same(target.View.FgFillImage.Transform.Parent, target.View.BarObject.Transform);
            Assert.Same(target.View.Icon.Transform.Parent, target.View.IconView);
            if (target is TVMischeafObject tv)
            {
                Assert.Equal(description.Tv!.Colors, tv.Colors);
                Assert.Equal(description.Tv.ChangeDuration, tv.ChangeDuration);
                Assert.Same(item.Parts["screen"], tv.ScreenSprite.GameObject);
            }

            if (target is ThrowMischeafObject thrower)
            {
                var settings = description.Throw!;
                Assert.Equal(
                    (settings.ThrowObjectPrefabs.Count, settings.ThrowCount, settings.ThrowRotationRange, settings.MinLocalForce, settings.MaxLocalForce, settings.Torque),
                    (thrower.ThrowObjectPrefabs.Count, thrower.ThrowCount, thrower.ThrowRotationRange, thrower.MinLocalForce, thrower.MaxLocalForce, thrower.Torque));
            }
        });
        Assert.All(level.Keys, key =>
        {
            Assert.Same(key.Key, key.Root.GetComponent<MischeafKey>());
            Assert.Equal(key.Description.MischeafType, key.Key.MischeafType);
            Assert.Same(key.Trigger, key.Key.Collider);
            Assert.Same(key.Mesh.Transform, key.Key.Mesh);
        });
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void The_baby_walking_into_an_object_set_up_by_the_level_is_announced_and_leaving_it_too(string id)
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, id);
        var heard = new List<(MischeafObject Target, bool Near)>();
        // IsPlayerNear is read as the signal arrives. The same object is announced on entering and
        // on leaving, so reading the flag at the end would give the same value for both.
        level.Container.Resolve<SignalBus>().Subscribe<MischeafObject>(target => heard.Add((target, target.IsPlayerNear)), GameSignals.NearMischeafObject);
        foreach (var item in level.MischeafObjects)
        {
            item.Object.Setup();
        }

        var baby = Probe(host);
        host.Step();

        foreach (var item in level.MischeafObjects)
        {
            // Only X and Z come from the object. At height 0.3 the probe, with its radius of 0.2,
            // reaches from 0.1 to 0.5.
            baby.Transform.Position = item.Root.Transform.Position with { Y = 0.3f };
            host.Step();
            baby.Transform.Position = MischiefFixture.Away;
            host.Step();
            // Exactly one arrival and one departure: a neighbouring object that also noticed the
            // probe here would add entries and fail the test.
            Assert.Equal([(item.Object, true), (item.Object, false)], heard);
            Assert.True(item.ActiveGroup.ActiveSelf);
            heard.Clear();
        }
    }

    [Fact]
    public void Broken_objects_spread_their_noise_and_the_tv_and_the_thrower_do_their_tricks()
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, "level_02");
        var signals = level.Container.Resolve<SignalBus>();
        // Subscribed before the probe moves, so the first contact is already heard.
        signals.Subscribe<MischeafObject>(new BabyStandIn().OnNearMischeafObject, GameSignals.NearMischeafObject);
        var completed = new List<MischeafObject>();
        signals.Subscribe<MischeafObject>(completed.Add, GameSignals.MischeafObjectComplete);
        foreach (var item in level.MischeafObjects)
        {
            item.Object.Setup();
        }

        var baby = Probe(host);
        host.Step();
        var tv = level.MischeafObjects.Select(item => item.Object).OfType<TVMischeafObject>().Single();
        var screen = tv.ScreenSprite.Material.Color;
        // Half a ChangeDuration must be enough to see the unbroken screen change colour. The end
        // of the test uses the same reading to show that a broken one stands still.
        host.RunFor(tv.ChangeDuration * 0.5f);
        Assert.NotEqual(screen, tv.ScreenSprite.Material.Color);

        // Objects locked by a key are left out, as the probe brings none.
        foreach (var item in level.MischeafObjects.Where(item => !item.Description.UseMischeafKey))
        {
            var target = item.Object;
            var thrown = 0;
            baby.Transform.Position = item.Root.Transform.Position with { Y = 0.3f };
            Assert.True(host.RunUntil(() =>
            {
                // ActiveThrowObjects tells only how many are out at the moment, so the highest
                // count seen is kept. For an object that does not throw, the cast gives null and
                // the count stays 0.
                thrown = Math.Max(thrown, (target as ThrowMischeafObject)?.ActiveThrowObjects.Count ?? 0);
                return target.State == MischeafState.Broken;
            }, target.InteractDuration + 1f), item.Description.Id);
            // The probe leaves before the noise is measured, so the noise has to spread without
            // the baby near.
            baby.Transform.Position = MischiefFixture.Away;
            var noise = target.BreakingDetectSphereCollider;
            host.Step(2);
            Assert.True(noise.GameObject.ActiveSelf, item.Description.Id);
            Assert.Equal(item.Description.AdultDetectRadius, noise.Radius);
            var early = noise.Transform.LocalScale.X;
            host.Step(10);
            // The collider's radius is the file's value from the start, and the noise spreads by
            // scaling its object. Ten steps on, the scale must have grown by at least 0.0001
            // without passing 1, where the reach equals the full radius.
            Assert.InRange(noise.Transform.LocalScale.X, early + 1e-4f, 1f);
            Assert.Contains(target, completed);
            if (target is ThrowMischeafObject thrower)
            {
                Assert.Equal(thrower.ThrowCount, thrown);
            }
        }

        // Relies on the loop above having broken the tv, so the tv must not be an object that
        // needs a key.
        var broken = tv.ScreenSprite.Material.Color;
        host.RunFor(tv.ChangeDuration * 2f);
        Assert.Equal(broken, tv.ScreenSprite.Material.Color);
    }

    [Fact]
    public void A_key_locked_object_shows_the_key_it_needs_from_the_icons_configuration()
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, "level_01");
        // Also requires that the level has exactly one object locked by a key.
        var locked = Assert.Single(level.MischeafObjects, item => item.Description.UseMischeafKey);
        var free = level.MischeafObjects.First(item => !item.Description.UseMischeafKey);
        locked.Object.Setup();
        free.Object.Setup();
        host.Step();

        var icons = level.Container.Resolve<MischeafIconsConfig>();
        Assert.Same(icons.GetKeyIcon(locked.Description.MischeafType, SpriteAtlas.Of(host.World)), locked.Object.View.Icon.Sprite);
        // Assert.Same would also pass with null on both sides, so the sprite is checked by itself.
        Assert.NotNull(locked.Object.View.Icon.Sprite);
        Assert.Same(locked.Object.View.IconView, locked.Object.View.CurrentVisibleTransform);
        // The object that needs no key is set up in the same way, which shows that the visible
        // icon comes from the lock and not from Setup alone.
        Assert.False(free.Object.View.IconView.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Makes the little that an object needs to notice the baby: the player tag and a trigger
    /// sphere. It starts at Away, so there is no contact until a test moves it.
    /// </summary>
    private static Engine.Core.GameObject Probe(HeadlessHost host)
    {
        var baby = host.World.CreateObject("Baby");
        baby.Tag = MischeafObject.PlayerTag;
        baby.AddComponent<SphereCollider>().IsTrigger = true;
        baby.GetComponent<SphereCollider>()!.Radius = 0.2f;
        baby.Transform.Position = MischiefFixture.Away;
        return baby;
    }
}
