using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// What makes one skin: the meshes of the body and the head, the colours of skin, clothes and devil parts, and
/// <see cref="Dress"/>, which adds the skin's own parts (ears, hats, spikes) to the head and the body.
/// </summary>
public sealed record BabySkinLook(string Name, Mesh Body, Mesh Head, Color Skin, Color Romper, Color Devil, Action<Transform, Transform>? Dress);
