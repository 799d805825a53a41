using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>An object of mischief with the settings its component carries.</summary>
public sealed record MischeafObjectDescription
{
    public required string Id { get; init; }

    public required MischeafType MischeafType { get; init; }

    /// <summary>Where the object stands on the floor, metres.</summary>
    public required Vector3 Position { get; init; }

    /// <summary>Turn about the vertical axis, degrees as for furniture.</summary>
    public required float Yaw { get; init; }

    /// <summary>Main colour of the object's model.</summary>
    public required Color Color { get; init; }

    /// <summary>Breaking time, whole seconds.</summary>
    public required int InteractDuration { get; init; }

    public required float AdultFixDuration { get; init; }

    /// <summary>Radius of the noise sphere, metres.</summary>
    public required float AdultDetectRadius { get; init; }

    public required float AdultDistressDuration { get; init; }

    /// <summary>Growth speed of the noise sphere, metres per second.</summary>
    public required float AdultDetectWaveSpeed { get; init; }

    public required bool UseMischeafKey { get; init; }

    public required IReadOnlyList<MischeafPointDescription> MischeafPoints { get; init; }

    public required IReadOnlyList<MischiefReaction> BreakFinishEvent { get; init; }

    public required IReadOnlyList<MischiefReaction> OnTryFixEvent { get; init; }

    /// <summary>Set on TV objects only.</summary>
    public TvSettings? Tv { get; init; }

    /// <summary>Set on throwing objects only.</summary>
    public ThrowSettings? Throw { get; init; }
}
