using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>What a baby state changes on the baby: its skin colours, its size and its devil parts.</summary>
public interface IBabyInfo
{
    /// <summary>One material instance per skin renderer of the live model, in renderer order.</summary>
    Material[] SkinMaterials { get; }

    /// <summary>The parent of the skin model; the states scale it.</summary>
    Transform MeshTransform { get; }

    /// <summary>The local scale of <see cref="MeshTransform"/> when the level started.</summary>
    Vector3 StartScale { get; }

    void SetDevilElementsVisible(bool isVisible);
}
