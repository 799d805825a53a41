/*
 * Chooses how a binding obtains its object; New applies until changed.
 */
namespace TinyHavoc.Engine.Injection;

internal enum BindingSource
{
    New = 0,
    Instance = 1,
    Method = 2,
    NewComponentOnNewGameObject = 3,
    ComponentInNewPrefab = 4,
}
