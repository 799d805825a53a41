using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// A module's logic. Without a UI it loads and shows at once; a <see cref="ModuleUi{TModule}"/> marks it
/// <see cref="Dependent"/> in its init, and from then on the UI reports the module's load and show.
/// Its camera is enabled and its environment active only while it is shown.
/// </summary>
public class Module : BaseModule
{
    // The bare-underscore names are the ones the module templates fill.
#pragma warning disable IDE1006
    private Camera? _camera;
    private GameObject? _environment;
#pragma warning restore IDE1006

    /// <summary>True once a module UI has attached itself.</summary>
    public bool Dependent { get; set; }

    /// <summary>The scene or object context that owns the module.</summary>
    [Inject]
    public Context Context { get; private set; } = null!;

    public Camera? Camera
    {
        get => _camera;
        set => _camera = value;
    }

    public GameObject? Environment
    {
        get => _environment;
        set => _environment = value;
    }

    protected override Type BaseClass => typeof(Module);

    protected override void OnInit() => ApplyShowed(IsShowed.CurrentValue);

    protected override void OnLoadAssets()
    {
        if (!Dependent)
        {
            OnAssetsLoaded(true);
        }
    }

    protected override void OnShow()
    {
        ApplyShowed(true);
        if (!Dependent)
        {
            OnShowed();
        }
    }

    protected override void OnHide() => ApplyShowed(false);

    protected override void OnBindingInherited(Type boundType)
    {
    }

    private void ApplyShowed(bool showed)
    {
        if (_camera != null)
        {
            _camera.Enabled = showed;
        }

        _environment?.SetActive(showed);
    }
}
