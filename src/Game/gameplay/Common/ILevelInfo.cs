using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>What the level tells the gameplay parts about itself; the baby keeps the level through it.</summary>
public interface ILevelInfo
{
    /// <summary>The objects still to complete; the level removes each as it completes.</summary>
    IReadOnlyList<MischeafObject> MischeafObjects { get; }
}
