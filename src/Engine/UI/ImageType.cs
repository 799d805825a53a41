namespace TinyHavoc.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>The sprite's border drawn unstretched, its middle stretched (nine-slice).</summary>
    Sliced = 1,

    /// <summary>Only a part of the sprite drawn, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled = 2,
}
