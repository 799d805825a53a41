using System.Globalization;
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.Adaptation;

/// <summary>
/// The holder of a 3-D model inside a panel. The panel that shows a model (the result screen's baby, the shop's
/// item) calls <see cref="Setup(Template?)"/>, <see cref="Setup(GameObject?, bool)"/> or <see cref="SetupInstance"/>
/// when it shows it, and <see cref="ClearModel"/> when it is done: the model replaces whatever the holder held, is
/// turned by <see cref="EulerAngles"/>, scaled uniformly until it fills <see cref="BorderBounds"/> on one axis
/// and centred in it. A model that draws nothing is destroyed and the holder stays empty. The holder carries a
/// <see cref="UiModelView"/>, added when it wakes, so the UI draws its model inside the panel, the holder's local
/// space laid on the panel as the canvas lays the holder's rectangle, and the world's cameras do not draw it.
/// </summary>
public sealed class UI3DObject : Behaviour
{
    public const string NothingDrawnError = "Not found any renderer on {0} - so just remove it";

    /// <summary>The space the model must fill: centre and size in the holder's local space.</summary>
    public Bounds BorderBounds { get; set; } = new(Vector3.Zero, Vector3.One);

    /// <summary>The local rotation given to every model placed, in degrees.</summary>
    public Vector3 EulerAngles { get; set; }

    /// <summary>The rotation given last.</summary>
    public Vector3 LastEulerAngles { get; private set; }

    /// <summary>The world box of the model last placed, as measured before fitting.</summary>
    public Bounds NewObjectBounds { get; private set; }

    /// <summary>The model placed last; null when the holder is empty.</summary>
    public Transform? TargetTransform { get; private set; }

    protected override void Awake()
    {
        if (GameObject.GetComponent<UiModelView>() == null)
        {
            GameObject.AddComponent<UiModelView>();
        }
    }

    /// <summary>Places a fresh copy of the template's model; a missing template empties the holder.</summary>
    public Transform? Setup(Template? template)
    {
        TransformTools.RemoveAllChildren(Transform);
        if (template == null)
        {
            return TargetTransform = null;
        }

        var model = World.Instantiate(template, Transform);
        return Place(model, model.Transform.LocalScale, multipleScale: 1f, overrideRotation: null);
    }

    /// <summary>
    /// Places <paramref name="source"/>: a copy built from its template when <paramref name="instantiateCopy"/> is
    /// set, else the object itself, moved under the holder. A missing source empties the holder.
    /// </summary>
    /// <exception cref="InvalidOperationException">A copy is asked of an object that was not built from a template.</exception>
    public Transform? Setup(GameObject? source, bool instantiateCopy)
    {
        if (source == null)
        {
            TransformTools.RemoveAllChildren(Transform);
            return TargetTransform = null;
        }

        var scale = source.Transform.LocalScale;
        if (!instantiateCopy)
        {
            return Place(Adopt(source), scale, multipleScale: 1f, overrideRotation: null);
        }

        var template = source.Template ?? throw new InvalidOperationException($"UI3DObject: Setup: {source.Name} has no template to copy.");
        TransformTools.RemoveAllChildren(Transform);
        return Place(World.Instantiate(template, Transform), scale, multipleScale: 1f, overrideRotation: null);
    }

    /// <summary>Places an object that must not be copied, at scale one, with the item's own factor and rotation.</summary>
    public Transform? SetupInstance(GameObject instance, IItemView? view)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var overrideRotation = view is { NeedOverrideRotation: true } ? view.OverrideRotation : (Vector3?)null;
        return Place(Adopt(instance), Vector3.One, view?.MultipleScale ?? 1f, overrideRotation);
    }

    public void ClearModel()
    {
        TransformTools.RemoveAllChildren(Transform);
        TargetTransform = null;
    }

    /// <summary>Empties the holder but for <paramref name="model"/>, which is moved under it keeping its local values.</summary>
    private GameObject Adopt(GameObject model)
    {
        // Placed again, the model is taken out first so that clearing the holder does not destroy it.
        if (model.Transform.Parent == Transform)
        {
            model.Transform.SetParent(null, keepWorldPlacement: false);
        }

        TransformTools.RemoveAllChildren(Transform);
        model.Transform.SetParent(Transform, keepWorldPlacement: false);
        return model;
    }

    private Transform? Place(GameObject model, Vector3 scale, float multipleScale, Vector3? overrideRotation)
    {
        var placed = model.Transform;
        LastEulerAngles = overrideRotation ?? EulerAngles;
        placed.LocalScale = scale;
        placed.SetLocalPositionAndRotation(Vector3.Zero, Rotation.Euler(LastEulerAngles));
        NewObjectBounds = ObjectTools.GetObjectBounds(model);
        if (NewObjectBounds.Size == Vector3.Zero)
        {
            World.Log.Error(string.Format(CultureInfo.InvariantCulture, NothingDrawnError, model.Name));
            model.SetActive(false);
            model.Destroy();
            TargetTransform = null;
            return null;
        }

        var holder = Transform.LocalToWorld;
        var borderCenter = Transform.TransformPoint(BorderBounds.Center);
        var borderSize = Vector3.TransformNormal(BorderBounds.Size, holder);
        var fit = TransformTools.Calculate3DObjectScale(NewObjectBounds, new Bounds(borderCenter, borderSize)) * multipleScale;
        placed.LocalScale = scale * fit;
        var origin = Transform.Position;
        var offset = borderCenter - origin - fit * (NewObjectBounds.Center - origin);
        placed.LocalPosition = Vector3.TransformNormal(offset, Transform.WorldToLocal);
        TargetTransform = placed;
        return placed;
    }
}
