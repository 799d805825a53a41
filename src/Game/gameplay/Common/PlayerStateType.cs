namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>The baby's state: adults ignore it in <see cref="Default"/> and react to it in <see cref="Devil"/>.</summary>
public enum PlayerStateType
{
    Default = 0,
    Devil = 1,
}
