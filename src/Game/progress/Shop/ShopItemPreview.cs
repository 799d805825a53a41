using System.Collections;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Game.Gameplay.Baby;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop panel's large preview of the selected item. The panel calls <see cref="Show"/> from every refresh
/// and <see cref="Clear"/> when it hides: an owned item (or any item of a normal tab) shows its model, or its
/// icon without one; an album item not yet owned shows its model as a black silhouette, unlit, on a panel that
/// <see cref="ShopPanel.PreviewsSilhouettes"/>, else its locked icon.
/// </summary>
public sealed class ShopItemPreview
{
    private readonly ShopPanel m_panel;
    private readonly AssetProvider m_assets;
    private Routine? m_running;
    private AssetRequest<Template>? m_request;

    public ShopItemPreview(ShopPanel panel, AssetProvider assets)
    {
        m_panel = panel;
        m_assets = assets;
    }

    public void Show(ShopElement? element, bool isAlbum)
    {
        Clear();
        m_running = m_panel.StartRoutine(Run(element, isAlbum));
    }

    public void Clear()
    {
        m_running?.Stop();
        m_running = null;
        ForgetRequest();
        m_panel.Root3D.ClearModel();
        m_panel.View3DDummy.SetActive(false);
        m_panel.View2DDummy.SetActive(false);
    }

    /// <summary>Paints every material of <paramref name="model"/> black, without emission.</summary>
    public static void PaintSilhouette(GameObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            var material = renderer.Material;
            material.Color = Color.Black;
            material.SetColor(Material.ColorProperty, Color.Black);
            material.DisableKeyword(Material.EmissionKeyword);
            material.SetColor(Material.EmissionColorProperty, Color.Black);
        }
    }

    private IEnumerator Run(ShopElement? element, bool isAlbum)
    {
        if (element == null)
        {
            yield return null;
        }

        var config = element?.Config;
        if (config == null)
        {
            yield break;
        }

        var silhouette = isAlbum && !element!.IsOwned;
        SetLight(!silhouette);
        if (config.PrefabReference.Length == 0 || (silhouette && !m_panel.PreviewsSilhouettes))
        {
            m_panel.View2DDummy.SetActive(true);
            m_panel.Icon2D.Sprite = silhouette ? config.LockedIcon : config.Icon;
            yield break;
        }

        m_panel.View3DDummy.SetActive(true);
        var request = m_assets.Load<Template>(config.PrefabReference);
        m_request = request;
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Result != null)
        {
            Place(request.Result, silhouette);
        }
    }

    private void Place(Template template, bool silhouette)
    {
        var placed = m_panel.Root3D.Setup(template);
        if (placed == null)
        {
            return;
        }

        ShopModelLayer.Apply(placed.GameObject);
        if (silhouette)
        {
            PaintSilhouette(placed.GameObject);
        }
        else
        {
            placed.GameObject.GetComponent<BabyPrefabInfo>()?.SwitchToIdlesState();
        }
    }

    private void SetLight(bool on)
    {
        if (m_panel.PreviewLight != null)
        {
            m_panel.PreviewLight.Enabled = on;
        }
    }

    private void ForgetRequest()
    {
        if (m_request != null)
        {
            m_assets.Release(m_request);
            m_request = null;
        }
    }
}
