using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>Builds the boot's one run of every bound waiter, ascending by order.</summary>
public interface IWaitersController
{
    /// <summary>The waiters' sequence, made on the first call and returned again (not restarted) on later ones; the boot executes it.</summary>
    AbstractCommand GetWaitersLoader();
}
