namespace TinyHavoc.Engine.Cameras;

/// <summary>What a camera paints before drawing its objects.</summary>
public enum CameraClearFlags
{
    /// <summary>The background gradient or sky, when the camera has one; else the background colour.</summary>
    Skybox = 0,
    SolidColor = 1,

    /// <summary>Keeps what cameras of lower depth drew (a layer camera over the game camera).</summary>
    DepthOnly = 2,
    Nothing = 3,
}
