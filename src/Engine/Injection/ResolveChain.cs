namespace TinyHavoc.Engine.Injection;

/// <summary>
/// What is being built right now, outermost first, so a failure can say where it happened. Shared by a
/// container and its sub-containers; a chain deeper than any real object graph is a cycle.
/// </summary>
internal sealed class ResolveChain
{
    private const int MaxDepth = 200;

    private readonly List<(Type Type, object? Id)> m_frames = new();

    public void Push(Type type, object? id)
    {
        if (m_frames.Count >= MaxDepth)
        {
            var message = "Resolution is nested too deep, probably a cycle: " + Describe();
            m_frames.Clear();
            throw new InjectionException(message);
        }

        m_frames.Add((type, id));
    }

    public void Pop()
    {
        if (m_frames.Count > 0)
        {
            m_frames.RemoveAt(m_frames.Count - 1);
        }
    }

    public string Describe()
    {
        var parts = new string[m_frames.Count];
        for (var i = 0; i < m_frames.Count; i++)
        {
            parts[i] = TypeNames.Of(m_frames[i].Type, m_frames[i].Id);
        }

        return string.Join(" -> ", parts);
    }
}
