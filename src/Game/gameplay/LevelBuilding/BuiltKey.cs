using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>A key item as built: its root on the floor with the pick-up trigger and its component, and the mesh that travels to the baby's hand.</summary>
public sealed record BuiltKey(KeyDescription Description, GameObject Root, GameObject Mesh, SphereCollider Trigger, MischeafKey Key);
