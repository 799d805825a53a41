/*
 * Assembles an object of mischief in code, in place of a prefab. Attach adds the component to the
 * root, then creates the parts as components or child objects and assigns each to the field the
 * object reads it from, with Source, BuildView and Child as helpers. MischiefFixture calls it
 * while a template is being built, before the test's configure action and before Setup, so a test
 * can override whatever is set here.
 */
using System.Numerics;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Mischief;

/// <summary>
/// Puts a complete object of mischief on a template's root, with every part its code expects: a 2×2×2
/// trigger volume, outline, reactions, particles, sounds, noise sphere, active group, view and repair points.
/// </summary>
internal static class MischeafObjectParts
{
    /// <summary>
    /// One clip of 64 zero samples serves both sound sources; the tests look at whether a source
    /// plays, not at what is heard.
    /// </summary>
    private static readonly AudioClip LoopClip = new("loop", new float[64], 1, 64);

    public static T Attach<T>(GameObject root, int points)
        where T : MischeafObject, new()
    {
        var target = root.AddComponent<T>();
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Centred on the root, the box reaches 1 unit to each side, so a baby at the origin is in
        // it and one at X 20 is out.
        volume.Size = new Vector3(2f);
        target.Outlinable = root.AddComponent<Outline>();
        target.MischiefStates = root.AddComponent<MischiefStates>();
        var particles = Child(root, "Break particles").AddComponent<ParticleEffect>();
        // Were the effect to start by itself, a test could not tell that breaking the object had
        // started it. The sound sources are kept quiet for the same reason.
        particles.PlayOnAwake = false;
        target.BreakParticle = particles;
        target.BreakingObjectSource = Source(root, "Breaking loop", true);
        target.BreakingObjectFinishSource = Source(root, "Broken", false);
        // The sphere sits on its own child because its transform scale is animated as the noise
        // spreads, which must not resize the object.
        var noise = Child(root, "Noise").AddComponent<SphereCollider>();
        noise.IsTrigger = true;
        target.BreakingDetectSphereCollider = noise;
        target.ActiveGroupTransform = Child(root, "Active parts").Transform;
        target.View = BuildView(Child(root, "View"));
        // Zero points gives an empty array, not null.
        var spots = new MischeafPoint[points];
        for (var i = 0; i < points; i++)
        {
            spots[i] = Child(root, "Point " + i).AddComponent<MischeafPoint>();
        }

        target.MischeafPoints = spots;
        return target;
    }

    private static AudioSource Source(GameObject root, string name, bool loop)
    {
        var source = Child(root, name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = LoopClip;
        source.Loop = loop;
        return source;
    }

    private static MischeafView BuildView(GameObject viewObject)
    {
        viewObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var view = viewObject.AddComponent<MischeafView>();
        var bar = Child(viewObject, "Bar");
        var fill = bar.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        view.BarObject = bar;
        view.FgFillImage = fill;
        var icon = Child(viewObject, "Key icon");
        view.IconView = icon.Transform;
        view.RoundBG = icon.AddComponent<Image>();
        // The key image is a child of the icon, so scaling IconView scales both images together.
        view.Icon = Child(icon, "Key").AddComponent<Image>();
        return view;
    }

    private static GameObject Child(GameObject parent, string name) => parent.World.CreateObject(name, parent.Transform);
}
