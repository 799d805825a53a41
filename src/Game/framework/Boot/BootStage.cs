namespace TinyHavoc.Game.Framework.Boot;

/// <summary>Where the boot is; each stage is entered once, in this order.</summary>
public enum BootStage
{
    NotStarted = 0,
    Splash = 1,
    Resources = 2,
    Modules = 3,
    MainModule = 4,
    Done = 5,
}
