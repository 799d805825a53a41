using System.Numerics;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Zones;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.Baby;

/// <summary>
/// The real baby in the world of <see cref="MischiefFixture"/>: objects, keys and safe zones built in code,
/// no navigation mesh (the baby is moved by hand), and every <see cref="MischeafKey"/> signal recorded with
/// the key's IsPickedUp at the time.
/// </summary>
internal sealed class BabyMischiefRig
{
    public static readonly Vector3 Start = new(-6f, 0f, -6f);

    public BabyMischiefRig()
    {
        Fixture.Signals.Subscribe<MischeafKey>(key => KeySignals.Add((key, key.IsPickedUp)));
        Baby = BabyRig.CreateBaby(Fixture.Container, Fixture.Camera, BabySkinTemplate.Create());
        Baby.Init(Start, new FakeLevel());
        Fixture.Host.Step();
    }

    public MischiefFixture Fixture { get; } = new();

    public BabyPlayer Baby { get; }

    public BabyPrefabInfo Skin => Baby.CurrentPrefabInfo!;

    public bool IsBreak => Skin.Animator.GetBool(BabyAnimatorControllers.IsBreak);

    public List<(MischeafKey Key, bool IsPickedUp)> KeySignals { get; } = new();

    /// <summary>An object whose trigger volume is the 2 m cube around <paramref name="position"/>.</summary>
    public MischeafObject Object(Vector3 position, Action<MischeafObject>? configure = null) =>
        Fixture.CreateObject(o =>
        {
            o.Transform.Position = position;
            configure?.Invoke(o);
        });

    public MischeafObject LockedObject(Vector3 position, MischeafType type) =>
        Object(position, o =>
        {
            o.UseMischeafKey = true;
            o.Type = type;
            o.View.ToScaleFactor = 1.5f;
        });

    /// <summary>A key lying at <paramref name="position"/>, started.</summary>
    public MischeafKey Key(MischeafType type, Vector3 position)
    {
        var key = Fixture.CreateKey(type, position);
        key.HandLocalEulerAngles = new Vector3(0f, 90f, 0f);
        Fixture.Host.Step();
        return key;
    }

    public SafeZone Zone(Vector3 centre) => BabyRig.CreateSafeZone(Fixture.World, centre, new Vector3(4f, 2f, 4f));

    public void MoveTo(Vector3 position)
    {
        Baby.BabyController.SetPosition(position);
        Fixture.Host.Step();
    }

    /// <summary>Walks onto a key and back to the start, carrying it.</summary>
    public void Fetch(MischeafKey key)
    {
        MoveTo(key.Transform.Position);
        MoveTo(Start);
    }
}
