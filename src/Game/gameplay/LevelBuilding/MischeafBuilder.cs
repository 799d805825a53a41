/*
 * Turns the object descriptions of a level into game objects, one after another. For each, the
 * shape chosen by type fills a kit with named parts under the model object, the reactions are
 * checked against those names, and the repair points are made. The results travel in one record
 * that is copied as it grows: reaction wiring adds the states, then the component step reads them
 * and supplies the finished component. A bad reaction ends the build with an exception.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding.Models;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Builds the model of each object of mischief by its type, standing on the floor or on the furniture under
/// it, with its repair spots and its gameplay components; refuses an object whose reactions name a part its model does not have.
/// </summary>
public static class MischeafBuilder
{
    public static IReadOnlyList<BuiltMischeaf> Build(BuildContext context)
    {
        var group = context.Group(context.Root.Transform, "Objects of Mischief");
        // ToList runs the builds here and once; a bare Select would wait for the caller and build
        // the objects again at each enumeration.
        return context.Level.MischeafObjects.Select(description => BuildOne(context, group.Transform, description)).ToList();
    }

    private static BuiltMischeaf BuildOne(BuildContext context, Transform parent, MischeafObjectDescription description)
    {
        var shape = MischeafShapes.For(description.MischeafType);
        // The Y written in the description gives way to the height of whatever lies under its X
        // and Z.
        var standing = description.Position with { Y = StandHeight(context.Level, description.Position) };
        var root = context.Group(parent, description.Id, standing, description.Yaw);
        root.Layer = GameLayers.Mischief;
        var model = context.Group(root.Transform, "Model");
        model.Layer = GameLayers.Mischief;
        var kit = new ModelKit(context, description, model, standing.Y);
        shape.Build(kit);
        // Must follow the shape's Build, which fills the parts that the names are looked up in.
        CheckReactions(context, description, kit);

        var points = context.Group(root.Transform, "Repair Points");
        var repairPoints = new List<MischeafPoint>();
        var icon = context.Container.Resolve<MischeafIconsConfig>().GetMischeafIcon(description.MischeafType, SpriteAtlas.Of(context.World));
        for (var i = 0; i < description.MischeafPoints.Count; i++)
        {
            var spot = description.MischeafPoints[i];
            var point = context.Group(points.Transform, $"Repair Point {i + 1}");
            point.Transform.SetPositionAndRotation(spot.Position, Rotation.Euler(0f, spot.Yaw, 0f));
            var component = point.AddComponent<MischeafPoint>();
            component.AdultAnimation = AdultPointClips.ByName[spot.AdultAnimation];
            component.MischeafSprite = icon;
            component.UsePointRotation = spot.UsePointRotation;
            component.FixedAtPoint = spot.FixedAtPoint;
            repairPoints.Add(component);
        }

        var built = new BuiltMischeaf
        {
            Description = description,
            Root = root,
            Model = model,
            ActiveGroup = context.Group(root.Transform, "Active"),
            Parts = kit.Parts,
            RepairPoints = repairPoints,
        };
        // Wiring comes before Attach, which reads States from the record and so needs the copy
        // made here.
        built = built with { States = ReactionWiring.Wire(context, built) };
        return built with { Object = MischeafComponents.Attach(context, built, kit.FloorY) };
    }

    /// <summary>The top of the highest furniture whose footprint holds <paramref name="position"/>, else the floor.</summary>
    public static float StandHeight(LevelDescription level, Vector3 position)
    {
        var height = 0f;
        foreach (var piece in level.Furniture)
        {
            // Undoing the piece's yaw lets a turned footprint be tested as a plain rectangle. A 2
            // by 1 piece turned 90 degrees holds a point 0.8 along world Z from its centre:
            // locally that is 0.8 along X, within the half width of 1.
            var local = Vector3.Transform(position - piece.Position, Quaternion.Inverse(Rotation.Euler(0f, piece.Yaw, 0f)));
            if (MathF.Abs(local.X) <= piece.Size.X * 0.5f && MathF.Abs(local.Z) <= piece.Size.Z * 0.5f)
            {
                // Size.Y serves as the top, so a piece counts as standing at height 0. Overlapping
                // pieces of 0.7 and 1.2 give 1.2 in either order.
                height = MathF.Max(height, piece.Size.Y);
            }
        }

        return height;
    }

    private static void CheckReactions(BuildContext context, MischeafObjectDescription description, ModelKit kit)
    {
        Check(nameof(MischeafObjectDescription.BreakFinishEvent), description.BreakFinishEvent);
        Check(nameof(MischeafObjectDescription.OnTryFixEvent), description.OnTryFixEvent);

        void Check(string field, IReadOnlyList<MischiefReaction> reactions)
        {
            foreach (var reaction in reactions)
            {
                var where = $"[object {description.Id}] {char.ToLowerInvariant(field[0])}{field[1..]}";
                var written = $"'{Word(reaction.Kind)} {reaction.Part}'";
                if (!kit.Parts.TryGetValue(reaction.Part, out var part))
                {
                    // Only names without capitals are offered: "pot_rim" is listed, "Leaf 1" is
                    // left out as a detail.
                    var known = string.Join(", ", kit.Parts.Keys.Where(name => name.ToLowerInvariant() == name));
                    throw new LevelBuildException(context.FileName, where, $"{written} names a part the {description.MischeafType} model does not have (its parts: {known})");
                }

                // Show and hide work on a group, but a material needs a renderer on the part
                // itself.
                if (reaction.Kind == MischiefReactionKind.SetMaterial && part.GetComponent<MeshRenderer>() == null)
                {
                    throw new LevelBuildException(context.FileName, where, $"{written}: part '{reaction.Part}' of the {description.MischeafType} model is a group and has no material of its own");
                }
            }
        }
    }

    private static string Word(MischiefReactionKind kind) => kind switch
    {
        MischiefReactionKind.SetMaterial => "material",
        MischiefReactionKind.Show => "show",
        _ => "hide",
    };
}
