using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The result screen, shown by the game flow as "ResultScreenModule" with the ended level's <see cref="SessionArgs"/>.
/// It has no behaviour of its own: <see cref="ResultScreenModuleUi"/> walks the screens.
/// </summary>
public sealed class ResultScreenModule : ModuleWithArgs<SessionArgs>
{
}
