using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The adult's vision: every frame it looks for the baby and the level's objects inside its horizontal
/// cone, and reports each object that comes into sight, that stays in sight (every frame) and that is lost.
/// Of the objects it visits only those in the cells of the <see cref="SeeableGrid"/> its cone covers, and
/// those in sight, in the list's order. The cone is shown as a spot light whose colour follows the adult's state,
/// easing over <see cref="ColorChangeDuration"/> on one kept tween rather than snapping.
/// </summary>
public sealed class WatchTrigger : Behaviour
{
    /// <summary>Seconds the cone takes to change colour with the adult's state.</summary>
    public const float ColorChangeDuration = 0.25f;

    private Light m_light = null!;
    private Color m_defaultLightColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    private Color m_warningLightColor = new(1f, 0.46078432f, 0.007843138f, 1f);
    private Color m_detectLightColor = new(1f, 0f, 0f, 1f);
    private float m_upCastOffset = 0.1f;
    private float m_detectRaycastDistance = 4.74f;
    private float m_detectRaycastAngle = 30.3f;

    private readonly List<ISeeable> m_seeObjects = new();
    private int m_playerLayerMask;
    private int m_otherLayerMask;
    private Transform? m_adultTransform;
    private bool m_isWatchAllowed;
    private BabyPlayer? m_babyPlayer;
    private List<MischeafObject>? m_mischeafObjects;
    private SeeableGrid? m_grid;
    private readonly List<int> m_visits = new();
    private ViewCone m_cone;
    private Ray m_ray;
    private LineOfSight? m_lineOfSight;
    private int m_rayCount;
    private int m_visionCheckCount;
    private Tween? m_colorTween;
    private Color m_colorFrom;
    private Color m_colorTo;

    /// <summary>An object came into sight or stayed there (true), or was lost (false).</summary>
    public event Action<bool, ISeeable> EventSeeObject = static (_, _) => { };

    /// <summary>The visible cone.</summary>
    public Light Light
    {
        get => m_light;
        set => m_light = value;
    }

    public Color DefaultLightColor
    {
        get => m_defaultLightColor;
        set => m_defaultLightColor = value;
    }

    public Color WarningLightColor
    {
        get => m_warningLightColor;
        set => m_warningLightColor = value;
    }

    public Color DetectLightColor
    {
        get => m_detectLightColor;
        set => m_detectLightColor = value;
    }

    /// <summary>Metres added to the eye's height for the line-of-sight ray.</summary>
    public float UpCastOffset
    {
        get => m_upCastOffset;
        set => m_upCastOffset = value;
    }

    /// <summary>The vision range, metres; read by <see cref="Setup"/>.</summary>
    public float DetectRaycastDistance
    {
        get => m_detectRaycastDistance;
        set => m_detectRaycastDistance = value;
    }

    /// <summary>Half-angle of the vision cone, degrees; read by <see cref="Setup"/>.</summary>
    public float DetectRaycastAngle
    {
        get => m_detectRaycastAngle;
        set => m_detectRaycastAngle = value;
    }

    /// <summary>Vision on or off; the cone is shown only while on.</summary>
    public bool IsWatchAllowed
    {
        get => m_isWatchAllowed;
        set
        {
            m_isWatchAllowed = value;
            m_light.Enabled = value;
        }
    }

    /// <summary>The objects in sight now.</summary>
    public IReadOnlyList<ISeeable> SeeObjects => m_seeObjects;

    /// <summary>The last line-of-sight ray cast (origin, unit direction).</summary>
    public Ray Ray => m_ray;

    /// <summary>Line-of-sight rays cast since the sensor woke; lets the cost of vision be measured.</summary>
    public int RayCount => m_rayCount;

    /// <summary>Targets put to the cone test since the sensor woke; beside <see cref="RayCount"/> it shows how few of them reach the ray.</summary>
    public int VisionCheckCount => m_visionCheckCount;

    public void Setup(int playerLayerMask, int otherLayerMask, Transform adultTransform, BabyPlayer babyPlayer, List<MischeafObject> mischeafObjects)
    {
        m_playerLayerMask = playerLayerMask;
        m_otherLayerMask = otherLayerMask;
        m_adultTransform = adultTransform;
        m_babyPlayer = babyPlayer;
        m_mischeafObjects = mischeafObjects;
        m_grid = SeeableGrid.Of(World, mischeafObjects);
        m_cone = new ViewCone(m_detectRaycastAngle, m_detectRaycastDistance);
        m_light.Range = m_detectRaycastDistance;
        m_light.SpotAngle = m_detectRaycastAngle * 2f;
        SetLightColor(m_defaultLightColor);
    }

    /// <summary>The colour the cone shows or is easing to.</summary>
    public Color TargetLightColor => m_colorTo;

    /// <summary>Called every frame by the adult, after its state.</summary>
    public void Tick()
    {
        if (!m_isWatchAllowed || m_babyPlayer == null || m_mischeafObjects == null)
        {
            return;
        }

        // One eye and one forward for the whole look; the baby first, then the objects in the list's order.
        var own = Transform;
        var origin = own.Position;
        var forward = own.Forward;
        SearchTarget(m_babyPlayer, origin, forward);
        var objects = m_mischeafObjects;
        if (!CollectVisits(objects, origin, forward))
        {
            for (var i = 0; i < objects.Count; i++)
            {
                SearchTarget(objects[i], origin, forward);
            }
        }
        else
        {
            for (var i = 0; i < m_visits.Count; i++)
            {
                var index = m_visits[i];
                if (index < objects.Count)
                {
                    SearchTarget(objects[index], origin, forward);
                }
            }
        }

        // Handlers may switch the adult's state from here; the objects already in sight are still reported.
        var count = m_seeObjects.Count;
        for (var i = 0; i < count && i < m_seeObjects.Count; i++)
        {
            var seen = m_seeObjects[i];
            if (IsSeeObject(seen))
            {
                EventSeeObject(true, seen);
            }
        }
    }

    /// <summary>Whether the ray from the eye meets <paramref name="target"/> before anything else of its layers; an invisible baby is never seen.</summary>
    public bool IsSeeObject(ISeeable target)
    {
        var eye = m_adultTransform ?? throw new InvalidOperationException("The vision of " + Name + " has not been set up.");
        int mask;
        if (target is BabyPlayer baby)
        {
            if (baby.IsInvisible)
            {
                return false;
            }

            mask = m_playerLayerMask;
        }
        else
        {
            mask = m_otherLayerMask;
        }

        m_lineOfSight ??= new LineOfSight(PhysicsWorld.Of(World));
        m_rayCount++;
        return m_lineOfSight.Sees(eye.Position, m_upCastOffset, target.Transform, mask, out m_ray);
    }

    /// <summary>Eases the cone to the colour of how alarmed <paramref name="state"/> makes the adult.</summary>
    public void UpdateState(AbstractAdultState? state)
    {
        var target = (state?.Alert ?? AdultAlert.Calm) switch
        {
            AdultAlert.Detect => m_detectLightColor,
            AdultAlert.Warning => m_warningLightColor,
            _ => m_defaultLightColor,
        };
        if (target == m_colorTo)
        {
            return;
        }

        m_colorFrom = m_light.Color;
        m_colorTo = target;
        ColorTween.Replay();
    }

    /// <summary>Gives the cone <paramref name="color"/> at once, stopping any change under way.</summary>
    public void SetLightColor(Color color)
    {
        m_colorTween?.Pause();
        m_colorFrom = color;
        m_colorTo = color;
        m_light.Color = color;
    }

    protected override void OnDestroy()
    {
        m_colorTween?.Kill();
        m_colorTween = null;
    }

    // Made once and replayed at each change; made again only if something killed it.
    private Tween ColorTween => m_colorTween is { IsActive: true } kept ? kept : m_colorTween = KeptColorTween();

    private Tween KeptColorTween()
    {
        var tween = TweenManager.Of(World).Virtual(0f, 1f, ColorChangeDuration, BlendLightColor)
            .SetEase(Ease.OutQuad)
            .SetAutoKill(false);
        tween.Pause();
        return tween;
    }

    // The end lands on the target itself: a lerp by 1 may miss it by a rounding.
    private void BlendLightColor(float amount) => m_light.Color = amount >= 1f ? m_colorTo : Color.Lerp(m_colorFrom, m_colorTo, amount);

    /// <summary>
    /// The positions of the objects worth a look, ascending: those the grid files in the cells the cone covers,
    /// and those in sight, whose loss must be reported. False when the grid cannot answer, and every object is looked at.
    /// </summary>
    private bool CollectVisits(List<MischeafObject> objects, Vector3 origin, Vector3 forward)
    {
        m_visits.Clear();
        m_cone.GroundBounds(origin, forward, out var min, out var max);
        if (m_grid == null || !m_grid.Query(objects, min, max, m_visits))
        {
            return false;
        }

        for (var i = 0; i < m_seeObjects.Count; i++)
        {
            if (m_seeObjects[i] is MischeafObject seen)
            {
                var index = objects.IndexOf(seen);
                if (index >= 0)
                {
                    m_visits.Add(index);
                }
            }
        }

        m_visits.Sort();
        var kept = 0;
        for (var i = 0; i < m_visits.Count; i++)
        {
            if (kept == 0 || m_visits[kept - 1] != m_visits[i])
            {
                m_visits[kept++] = m_visits[i];
            }
        }

        m_visits.RemoveRange(kept, m_visits.Count - kept);
        return true;
    }

    /// <summary>The cheap test first: range and angle on the ground plane; only then the ray.</summary>
    private void SearchTarget(ISeeable target, Vector3 origin, Vector3 forward)
    {
        var position = target.Transform.Position;
        m_visionCheckCount++;
        if (!m_cone.Contains(origin, forward, position) || !IsSeeObject(target))
        {
            RemoveSeeObject(target);
            return;
        }

        if (!m_seeObjects.Contains(target))
        {
            m_seeObjects.Add(target);
            EventSeeObject(true, target);
        }
    }

    private void RemoveSeeObject(ISeeable target)
    {
        if (m_seeObjects.Remove(target))
        {
            EventSeeObject(false, target);
        }
    }
}
