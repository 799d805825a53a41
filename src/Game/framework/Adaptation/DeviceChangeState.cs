using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Game.Framework.Adaptation;

/// <summary>
/// The screen size and orientation last seen by <see cref="DeviceChange"/> in one world, and the events it
/// raises when they change. Listeners (safe areas, panels) add their handlers here and remove them when disabled.
/// </summary>
public sealed class DeviceChangeState
{
    public static DeviceChangeState Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(static _ => new DeviceChangeState());
    }

    /// <summary>The last seen screen width and height in pixels.</summary>
    public Vector2 Resolution { get; private set; }

    public DeviceOrientation Orientation { get; private set; }

    public event Action<Vector2>? OnResolutionChange;

    public event Action<DeviceOrientation>? OnOrientationChange;

    internal void Record(Vector2 resolution, DeviceOrientation orientation)
    {
        Resolution = resolution;
        Orientation = orientation;
    }

    internal void ChangeResolution(Vector2 resolution)
    {
        Resolution = resolution;
        OnResolutionChange?.Invoke(resolution);
    }

    internal void ChangeOrientation(DeviceOrientation orientation)
    {
        Orientation = orientation;
        OnOrientationChange?.Invoke(orientation);
    }
}
