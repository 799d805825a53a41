namespace TinyHavoc.Game.Gameflow.Levels;

public sealed partial class LevelsConfigAddressable
{
    /// <summary>One level's id. <see cref="NeedInstantiate"/> is carried but not read: the kind of asset loaded decides.</summary>
    public sealed class LevelInfo
    {
        public string Name = string.Empty;

        public bool NeedInstantiate;
    }
}
