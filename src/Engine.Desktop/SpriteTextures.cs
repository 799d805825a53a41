/*
 * Keeps one GPU texture per sprite: Get uploads on a miss and returns the stored texture
 * afterwards, and Dispose unloads them all, so callers must not unload what they receive.
 */
using Raylib_cs;
using TinyHavoc.Engine.UI;
using Image = Raylib_cs.Image;

namespace TinyHavoc.Engine.Desktop;

/// <summary>Sprites uploaded to the GPU on first use and kept for the run.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> m_textures = new();

    public Texture2D Get(Sprite sprite)
    {
        if (m_textures.TryGetValue(sprite, out var texture))
        {
            return texture;
        }

        // The image only borrows the pinned pixels, so the upload must finish inside this block.
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        m_textures.Add(sprite, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in m_textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        // Emptied so that a second Dispose unloads nothing twice.
        m_textures.Clear();
    }
}
