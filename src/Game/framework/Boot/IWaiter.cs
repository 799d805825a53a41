using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>Something the boot waits for before it loads the modules (an outside service getting ready).</summary>
public interface IWaiter
{
    /// <summary>A command that completes when the thing waited for is ready; null when there is nothing to wait for.</summary>
    AbstractCommand? GetWaiter();
}
