using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>Makes injected <see cref="PreloadAssetsCommand"/>s for the boot.</summary>
public sealed class PreloadAssetsCommandFactory : Factory<PreloadAssetsCommand>
{
}
