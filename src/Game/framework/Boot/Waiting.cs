using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// A waiter made in the editor: a configuration asset listed in <see cref="CoreLoaderConfigs"/>, bound as an
/// <see cref="IWaiter"/> and injected with the project container, then asked for its command by the
/// <see cref="WaitersController"/>.
/// </summary>
public abstract class Waiting : ConfigAsset, IWaiter, IOrder
{
    /// <summary>Where the waiter runs among the others, lower first.</summary>
    public virtual int Order => 0;

    public abstract AbstractCommand? GetWaiter();
}
