namespace TinyHavoc.Engine.Hosting;

/// <summary>How the device is held, as a phone's sensors report it; a window reports only the first two upright ones.</summary>
public enum DeviceOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    FaceUp = 5,
    FaceDown = 6,
}
