using Raylib_cs;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Draws the screen-space UI over the scene from the UI's draw list: canvases in sorting order, each
/// graphic clipped by its masks, the panels' 3-D models (<see cref="UiModelView"/>) in their turn. The UI measures its texts with this layer's font.
/// </summary>
public sealed class UiLayer : IDesktopLayer, IDisposable
{
    private readonly List<UiDrawItem> m_items = new();
    private readonly UiFont m_font;
    private readonly SpriteTextures m_textures = new();
    private readonly UiImageDrawer m_images;
    private readonly UiTextDrawer m_texts;
    private readonly UiModelDrawer m_models = new();

    public UiLayer(UiSystem ui)
    {
        Ui = ui;
        m_font = new UiFont();
        m_images = new UiImageDrawer(m_textures);
        m_texts = new UiTextDrawer(m_font);
        ui.TextMeasurer = m_font;
    }

    public UiSystem Ui { get; }

    public void Draw(DesktopHost host)
    {
        Ui.CollectDrawList(m_items);
        for (var i = 0; i < m_items.Count; i++)
        {
            var item = m_items[i];
            if (!item.Canvas.IsScreenSpace)
            {
                continue;
            }

            // A model is drawn off screen first, outside any clipping, then laid over the screen in its turn.
            if (item.Model is { } model && !m_models.Render(item, model, host.Width, host.Height))
            {
                continue;
            }

            if (item.HasClip)
            {
                var clip = item.ClipRect;
                Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            }

            if (item.Image is { } image)
            {
                m_images.Draw(item, image);
            }
            else if (item.Text is { } text)
            {
                m_texts.Draw(item, text);
            }
            else if (item.Model != null)
            {
                m_models.Present(item);
            }

            if (item.HasClip)
            {
                Raylib.EndScissorMode();
            }
        }
    }

    public void Dispose()
    {
        m_models.Dispose();
        m_textures.Dispose();
        m_font.Dispose();
    }
}
