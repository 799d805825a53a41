using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.App;

/// <summary>
/// The demonstration room's model card, built by <see cref="DemoRoomUi.Build"/>: a cream card in the upper right
/// holding a small 3-D figure (a box body under a ball head) in a <see cref="UI3DObject"/> box, with a badge button
/// drawn after the figure, over its feet; pressing the badge turns the figure.
/// </summary>
public static class DemoRoomCard
{
    public static readonly Color CardColour = new(0.95f, 0.92f, 0.85f);
    public static readonly Color BodyColour = new(0.9f, 0.15f, 0.45f);
    public static readonly Color HeadColour = new(0.15f, 0.45f, 0.95f);
    public static readonly Color BadgeColour = new(0.1f, 0.1f, 0.12f);

    /// <summary>The card's rectangle in canvas units (lower-left corner and size), placed like the room's other controls.</summary>
    public static readonly Vector4 CardRect = new(760f, 1220f, 280f, 320f);

    /// <summary>The model box inside the card, in the card's units.</summary>
    public static readonly Vector4 HolderRect = new(20f, 60f, 240f, 240f);

    /// <summary>The badge inside the card, over the lower part of the model box.</summary>
    public static readonly Vector4 BadgeRect = new(90f, 70f, 100f, 40f);

    /// <summary>The figure fills this cube centred on the box, in canvas units.</summary>
    public const float ModelSize = 200f;

    private const float TurnDegrees = 45f;

    public static UI3DObject Build(RectTransform canvas)
    {
        var world = canvas.World;
        var card = DemoRoomUi.PlaceCentred(canvas, "Model Card", CardRect);
        DemoRoomUi.RoundedPicture(card.GameObject, "CardShape", CardColour).RaycastTarget = false;

        var holderRect = DemoRoomUi.Place(card, "Model", HolderRect);
        holderRect.Pivot = new Vector2(0.5f, 0.5f);
        holderRect.AnchoredPosition = new Vector2(HolderRect.X + HolderRect.Z / 2f, HolderRect.Y + HolderRect.W / 2f);
        var holder = holderRect.GameObject.AddComponent<UI3DObject>();
        holder.BorderBounds = new Bounds(Vector3.Zero, new Vector3(ModelSize));
        holder.EulerAngles = new Vector3(-20f, 35f, 0f);
        holder.Setup(Figure(world), instantiateCopy: false);

        var badgeObject = DemoRoomUi.Place(card, "Badge", BadgeRect).GameObject;
        var badge = DemoRoomUi.RoundedPicture(badgeObject, "BadgeShape", BadgeColour);
        var button = badgeObject.AddComponent<Button>();
        button.TargetGraphic = badge;
        button.OnClick.AddListener(() =>
        {
            holder.EulerAngles += new Vector3(0f, TurnDegrees, 0f);
            holder.Setup(holder.TargetTransform?.GameObject, instantiateCopy: false);
        });
        return holder;
    }

    /// <summary>A box body with a ball on top, on the panels' model layer.</summary>
    private static GameObject Figure(World world)
    {
        var figure = world.CreateObject("Figure");
        Part(figure, "Body", Mesh.Box(Vector3.One), Vector3.Zero, BodyColour);
        Part(figure, "Head", Mesh.Sphere(0.4f), new Vector3(0f, 0.9f, 0f), HeadColour);
        foreach (var part in figure.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            part.GameObject.Layer = GameLayers.Ui3D;
        }

        return figure;
    }

    private static void Part(GameObject figure, string name, Mesh mesh, Vector3 position, Color colour)
    {
        var renderer = figure.World.CreateObject(name, figure.Transform).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, new Material(Shader.Standard) { Color = colour });
        renderer.Transform.LocalPosition = position;
    }
}
