using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Tests.Baby;

namespace TinyHavoc.Game.Tests.Bonuses;

/// <summary>The baby of <see cref="BabyMischiefRig"/> with its bonus holder; a bonus is granted as the lose screen stores one.</summary>
internal sealed class BonusRig
{
    public BabyMischiefRig Mischief { get; } = new();

    public BabyPlayer Baby => Mischief.Baby;

    public BabyBonuses Bonuses => Baby.Bonuses!;

    public HeadlessHost Host => Mischief.Fixture.Host;

    /// <summary>Stores <paramref name="type"/> for the level and sets it up, then lets the ghost's frame pass.</summary>
    public Bonus Grant(EBonusType type)
    {
        Baby.GameDataModel.BonusType = type;
        Bonuses.SetupBonus();
        Host.Step();
        return Bonuses.CurrentBonus!;
    }

    public void Devil() => Baby.SetBabyState(PlayerStateType.Devil);

    /// <summary>A finger holding the stick at <paramref name="deflection"/>.</summary>
    public void Stick(Vector2 deflection) => Baby.SetInputSource(new FakeStick { CurrentNormalPosition = deflection });
}
