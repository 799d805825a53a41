namespace TinyHavoc.Game.Framework.Quality;

/// <summary>Bones per vertex in skinning.</summary>
public enum SkinWeights
{
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
    Unlimited = 255,
}
