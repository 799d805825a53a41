namespace TinyHavoc.Engine.Mathematics;

/// <summary>Something with a tint that tweens and fades can drive: a material, an image, a text, a light.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
