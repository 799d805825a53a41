using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>One additive scene load: it completes on a later frame, never inside the call that started it.</summary>
public sealed class SceneLoadRequest
{
    private Action<SceneLoadRequest>? m_completed;

    internal SceneLoadRequest(string name, Action<DiContainer>? extraBindings)
    {
        Name = name;
        ExtraBindings = extraBindings;
    }

    /// <summary>The scene's name (its template's name).</summary>
    public string Name { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>Why the load failed; null while pending and after success.</summary>
    public string? Error { get; private set; }

    /// <summary>The loaded scene; null before and after a failure.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The loaded scene's context; null before and after a failure.</summary>
    public SceneContext? Context { get; private set; }

    internal Action<DiContainer>? ExtraBindings { get; }

    /// <summary>Raised once when the load completes, successfully or not; a handler added afterwards runs at once.</summary>
    public event Action<SceneLoadRequest> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                m_completed += value;
            }
        }

        remove => m_completed -= value;
    }

    internal void Succeed(Scene scene, SceneContext context)
    {
        Scene = scene;
        Context = context;
        Succeeded = true;
        Complete();
    }

    internal void Fail(string error)
    {
        Error = error;
        Complete();
    }

    private void Complete()
    {
        IsDone = true;
        var handlers = m_completed;
        m_completed = null;
        handlers?.Invoke(this);
    }

    public override string ToString() => $"SceneLoadRequest {Name}: " + (IsDone ? (Succeeded ? "loaded" : "failed: " + Error) : "pending");
}
