/*
 * Selects the macro command that CustomMacroCommandsFactory makes; undefined values give null.
 */
namespace TinyHavoc.Game.Framework.Commands;

public enum MacroCommandType
{
    Sequence = 0,
    Parallel = 1,
}
