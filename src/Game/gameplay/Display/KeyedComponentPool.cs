using System.Collections;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Routines;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// Idle copies of templates kept by key, so that what is shown often is made once and then reused. Its
/// controller pops an object (made from the key's template when none is idle, active either way) and pushes it
/// back when done (made inactive). Destroyed objects are never handed out again.
/// </summary>
public sealed class KeyedComponentPool<TKey, TComponent>
    where TKey : notnull
    where TComponent : Behaviour
{
    private readonly World m_world;
    private readonly Dictionary<TKey, Template> m_templates = new();
    private readonly Dictionary<TKey, Stack<TComponent>> m_idle = new();
    private readonly TKey m_defaultKey = default!;

    public KeyedComponentPool(World world) => m_world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>Idle objects under <paramref name="key"/>.</summary>
    public int IdleCount(TKey key) => m_idle.TryGetValue(key, out var stack) ? stack.Count : 0;

    /// <summary>An idle object of the default key, else a new one from the first registered template; null with no template.</summary>
    public TComponent? Pop()
    {
        if (TakeIdle(m_defaultKey) is { } idle)
        {
            return Activated(idle);
        }

        foreach (var template in m_templates.Values)
        {
            return Activated(Create(template));
        }

        return null;
    }

    public TComponent Pop(Template template) => Pop(m_defaultKey, template);

    /// <summary>An idle object of <paramref name="key"/>, else a new one from the key's template (<paramref name="template"/> becoming it when the key has none).</summary>
    public TComponent Pop(TKey key, Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (TakeIdle(key) is { } idle)
        {
            return Activated(idle);
        }

        if (!m_templates.TryGetValue(key, out var registered))
        {
            m_templates[key] = registered = template;
        }

        return Activated(Create(registered));
    }

    public void Push(TComponent item) => Push(m_defaultKey, item);

    public void Push(TKey key, TComponent item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (IsGone(item))
        {
            return;
        }

        item.GameObject.SetActive(false);
        if (!m_idle.TryGetValue(key, out var stack))
        {
            m_idle[key] = stack = new Stack<TComponent>();
        }

        stack.Push(item);
    }

    /// <summary>Pushes <paramref name="item"/> back after <paramref name="delay"/> seconds of game time, waited on the item itself.</summary>
    public void Push(TComponent item, float delay)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!IsGone(item) && item.GameObject.ActiveInHierarchy)
        {
            item.StartRoutine(PushLater(item, delay));
        }
    }

    /// <summary>Forgets the templates; idle objects stay where they are.</summary>
    public void ClearTemplates() => m_templates.Clear();

    private IEnumerator PushLater(TComponent item, float delay)
    {
        yield return new WaitForSeconds(delay);
        Push(item);
    }

    private TComponent? TakeIdle(TKey key)
    {
        if (!m_idle.TryGetValue(key, out var stack))
        {
            return null;
        }

        while (stack.Count > 0 && IsGone(stack.Peek()))
        {
            stack.Pop();
        }

        return stack.Count > 0 ? stack.Pop() : null;
    }

    private TComponent Create(Template template) =>
        m_world.Instantiate(template).GetComponent<TComponent>()
        ?? throw new InvalidOperationException($"KeyedComponentPool: Create: the template {template.Name} has no {typeof(TComponent).Name}!");

    private static TComponent Activated(TComponent item)
    {
        item.GameObject.SetActive(true);
        return item;
    }

    private static bool IsGone(TComponent item) => item.IsDestroyed || item.IsMarkedForDestroy;
}
