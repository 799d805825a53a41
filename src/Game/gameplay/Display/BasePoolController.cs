using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Gameplay.Display;

/// <summary>
/// A component that owns a pool of copies of its template, kept under itself. Its owner calls <see cref="Init"/>
/// when the objects may be asked for (the pool is made and warmed up with <see cref="StartCount"/> idle copies)
/// and <see cref="DeInit"/> when they may not (the pool is forgotten; idle copies stay, inactive, under the controller).
/// </summary>
public abstract class BasePoolController<TKey, TComponent> : Behaviour
    where TKey : notnull
    where TComponent : Behaviour
{
    private int m_startCount = 2;
    private KeyedComponentPool<TKey, TComponent>? m_pool;

    /// <summary>Copies made ready at <see cref="Init"/>.</summary>
    public int StartCount
    {
        get => m_startCount;
        set => m_startCount = Math.Max(0, value);
    }

    /// <summary>The pool between <see cref="Init"/> and <see cref="DeInit"/>.</summary>
    public KeyedComponentPool<TKey, TComponent>? Pool => m_pool;

    /// <summary>The template the pool's copies are made from.</summary>
    protected abstract Template GetTemplate();

    // All copies are taken out before any goes back, so that the warm-up leaves StartCount of them idle.
    public virtual void Init()
    {
        m_pool = new KeyedComponentPool<TKey, TComponent>(World);
        var warm = new TComponent[m_startCount];
        for (var i = 0; i < warm.Length; i++)
        {
            warm[i] = m_pool.Pop(GetTemplate());
            warm[i].Transform.SetParent(Transform, true);
        }

        foreach (var item in warm)
        {
            m_pool.Push(item);
        }
    }

    public virtual void DeInit()
    {
        m_pool?.ClearTemplates();
        m_pool = null;
    }
}
