using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Bench;

/// <summary>
/// What both render loops draw: a floor walled round, a 25 × 20 grid of 500 crates of a few sizes and colours
/// on it, lit and shadowed by the sun, a view cone's fan on the floor, and a background gradient, seen from one camera.
/// </summary>
public static class RenderBenchScene
{
    public const int Count = 500;
    public const int Columns = 25;
    public const float Spacing = 1.6f;

    public const float WallHeight = 1.2f;
    public const float WallThickness = 0.4f;

    public static readonly Vector3 CameraPosition = new(0f, 26f, -30f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 2f);
    public const float FieldOfView = 50f;

    public static readonly Vector2 FloorSize = new(48f, 40f);
    public static readonly Color FloorColour = new(200f / 255f, 190f / 255f, 170f / 255f);
    public static readonly Color WallColour = new(0.55f, 0.3f, 0.8f);

    public static readonly Color BackgroundBottom = new(0.2f, 0.85f, 0.8f);
    public static readonly Color BackgroundTop = new(0.1f, 0.2f, 0.45f);

    /// <summary>The sunlight: turned by these Euler angles (degrees), at this intensity; it casts the shadows.</summary>
    public static readonly Vector3 SunAngles = new(55f, -35f, 0f);
    public const float SunIntensity = 0.75f;

    /// <summary>The view cone: a spot light standing here, turned about the vertical by <see cref="ConeYaw"/>.</summary>
    public static readonly Vector3 ConePosition = new(-6f, 1.5f, -4f);
    public const float ConeYaw = 40f;
    public const float ConeRange = 8f;
    public const float ConeAngle = 60f;
    public static readonly Color ConeColour = new(1f, 0.95f, 0.55f);

    private static readonly Color[] Palette =
    {
        new(0.85f, 0.45f, 0.25f), new(0.3f, 0.6f, 0.85f), new(0.55f, 0.75f, 0.35f), new(0.9f, 0.8f, 0.35f),
    };

    public static Vector3 Size(int index) => new(0.8f + index % 3 * 0.2f, 0.6f + index % 4 * 0.25f, 0.9f);

    /// <summary>The centre of a box standing on the floor (y = 0), world coordinates.</summary>
    public static Vector3 Position(int index)
    {
        var rows = Count / Columns;
        var x = (index % Columns - (Columns - 1) * 0.5f) * Spacing;
        var z = (index / Columns - (rows - 1) * 0.5f) * Spacing;
        return new Vector3(x, Size(index).Y * 0.5f, z);
    }

    public static Color Colour(int index) => Palette[index % Palette.Length];

    /// <summary>The four walls round the floor: centre and size of each, world coordinates.</summary>
    public static IEnumerable<(Vector3 Centre, Vector3 Size)> Walls()
    {
        var half = FloorSize * 0.5f;
        var alongX = new Vector3(FloorSize.X, WallHeight, WallThickness);
        var alongZ = new Vector3(WallThickness, WallHeight, FloorSize.Y);
        yield return (new Vector3(0f, WallHeight * 0.5f, half.Y), alongX);
        yield return (new Vector3(0f, WallHeight * 0.5f, -half.Y), alongX);
        yield return (new Vector3(-half.X, WallHeight * 0.5f, 0f), alongZ);
        yield return (new Vector3(half.X, WallHeight * 0.5f, 0f), alongZ);
    }
}
