using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>The cameras and light of a built level.</summary>
public sealed record BuiltCameras
{
    /// <summary>The gameplay camera; it is given the baby as its follow and look-at target when play starts.</summary>
    public required VirtualCamera FollowCamera { get; init; }

    /// <summary>The end-of-level group, inactive during play, ranked above the follow camera once active.</summary>
    public required ClearShot ClearShot { get; init; }

    /// <summary>The rendering camera, moved by its brain to the live virtual camera.</summary>
    public required Camera Camera { get; init; }

    public required CameraBrain Brain { get; init; }

    public required BackgroundGradient Background { get; init; }

    public required Light Sun { get; init; }
}
