using System.Collections;
using System.Numerics;

namespace TinyHavoc.Bench;

/// <summary>
/// The core bench's work per object, written by hand with no engine: a virtual update with nothing in it, the
/// yoyo's time mapping, the default ease (out-quad), the lerp and the write of the position, and an
/// enumerator that yields every frame.
/// </summary>
public sealed class CoreBenchHandLoop
{
    private readonly float m_deltaTime;
    private readonly Item[] m_items = new Item[CoreBench.Behaviours];

    public CoreBenchHandLoop(float deltaTime)
    {
        m_deltaTime = deltaTime;
        for (var i = 0; i < m_items.Length; i++)
        {
            m_items[i] = new Item(CoreBench.Target(i), CoreBench.Duration(i));
        }
    }

    public void Frame()
    {
        for (var i = 0; i < m_items.Length; i++)
        {
            var item = m_items[i];
            item.Update();
            item.Advance(m_deltaTime);
            item.Routine.MoveNext();
        }
    }

    private class Updatable
    {
        public virtual void Update()
        {
        }
    }

    private sealed class Item : Updatable
    {
        private readonly Vector3 m_end;
        private readonly double m_duration;
        private double m_time;
        private int m_resumes;

        public Item(Vector3 end, double duration)
        {
            m_end = end;
            m_duration = duration;
            Routine = Tick();
        }

        public Vector3 Position { get; private set; }

        public IEnumerator Routine { get; }

        public void Advance(float deltaTime)
        {
            m_time += deltaTime;
            var loop = (long)Math.Floor(m_time / m_duration);
            var progress = (float)((m_time - loop * m_duration) / m_duration);
            if ((loop & 1) == 1)
            {
                progress = 1f - progress;
            }

            var eased = 1f - (1f - progress) * (1f - progress);
            Position = Vector3.Lerp(Vector3.Zero, m_end, eased);
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                m_resumes++;
                yield return null;
            }
        }
    }
}
