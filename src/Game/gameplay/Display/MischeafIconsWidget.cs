using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// The row of the level's objects of mischief, one icon each in the level's order. <see cref="GamePanel"/> calls
/// <see cref="Setup"/> with the level's objects, icons and signals, then <see cref="Init"/> when it shows and
/// <see cref="DeInit"/> when it hides. A completed object marks the first icon of its type still to do: icons
/// go by type, not by object.
/// </summary>
public sealed class MischeafIconsWidget : UiAnimatedWidget
{
    private HorizontalLayoutGroup m_horizontalLayoutGroup = null!;
    private MischeafIcon m_mischeafIconPrefab = null!;
    private MischeafIconsConfig? m_iconsConfig;
    private SignalBus? m_signalBus;
    private IReadOnlyList<MischeafObject> m_objects = [];
    private readonly List<MischeafIcon> m_mischeafIcons = new();
    private readonly List<MischeafIcon> m_createdIcons = new();
    private SignalSubscription? m_subscription;

    /// <summary>The row; the icons are its children.</summary>
    public HorizontalLayoutGroup HorizontalLayoutGroup
    {
        get => m_horizontalLayoutGroup;
        set => m_horizontalLayoutGroup = value;
    }

    /// <summary>An icon inside the row, copied for each object and hidden itself.</summary>
    public MischeafIcon MischeafIconPrefab
    {
        get => m_mischeafIconPrefab;
        set => m_mischeafIconPrefab = value;
    }

    /// <summary>Every icon of the level, in the row's order.</summary>
    public IReadOnlyList<MischeafIcon> Icons => m_createdIcons;

    /// <summary>The icons not yet marked done, in the row's order.</summary>
    public IReadOnlyList<MischeafIcon> RemainingIcons => m_mischeafIcons;

    public void Setup(IReadOnlyList<MischeafObject> objects, MischeafIconsConfig iconsConfig, SignalBus signalBus)
    {
        m_objects = objects ?? throw new ArgumentNullException(nameof(objects));
        m_iconsConfig = iconsConfig ?? throw new ArgumentNullException(nameof(iconsConfig));
        m_signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    public void Init()
    {
        var signalBus = m_signalBus ?? throw new InvalidOperationException("MischeafIconsWidget: Init: Setup was not called!");
        var template = m_mischeafIconPrefab.GameObject.Template
            ?? throw new InvalidOperationException("MischeafIconsWidget: Init: the icon was not built from a template!");
        var row = m_horizontalLayoutGroup.Transform;
        var atlas = SpriteAtlas.Of(World);
        foreach (var mischeafObject in m_objects)
        {
            var icon = World.Instantiate(template, row).GetComponent<MischeafIcon>()!;
            icon.GameObject.SetActive(true);
            icon.Setup(mischeafObject.Type, m_iconsConfig!.GetMischeafIcon(mischeafObject.Type, atlas));
            m_mischeafIcons.Add(icon);
            m_createdIcons.Add(icon);
        }

        m_mischeafIconPrefab.GameObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform.Of(m_horizontalLayoutGroup.GameObject));
        m_subscription = signalBus.Subscribe<MischeafObject>(OnMischeafBreak, GameSignals.MischeafObjectComplete);
    }

    /// <summary>Stops listening and takes the level's icons away, so that the next level's row starts afresh.</summary>
    public void DeInit()
    {
        m_subscription?.Dispose();
        m_subscription = null;
        foreach (var icon in m_createdIcons)
        {
            icon.GameObject.SetActive(false);
            icon.GameObject.Destroy();
        }

        m_createdIcons.Clear();
        m_mischeafIcons.Clear();
    }

    private void OnMischeafBreak(MischeafObject mischeafObject)
    {
        for (var i = 0; i < m_mischeafIcons.Count; i++)
        {
            if (m_mischeafIcons[i].MischeafType == mischeafObject.Type)
            {
                m_mischeafIcons[i].SetState(true);
                m_mischeafIcons.RemoveAt(i);
                return;
            }
        }
    }
}
