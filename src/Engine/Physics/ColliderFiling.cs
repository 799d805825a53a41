namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Keeps every live collider filed by its current shape in one of two ground-plane grids, triggers and solids
/// apart, for the trigger tracker's candidates and the ray queries. A collider reports here when it may have
/// moved or changed (its transform's placement went out of date, a shape value or its trigger flag changed,
/// it joined the simulation); the reported ones are filed anew, their shapes and bodies looked up again,
/// before the next ray and before the physics step tracks its triggers, so the still colliders of a level
/// cost nothing and a collider moved between two steps is found where it is now. <see cref="PhysicsWorld"/>
/// owns it; the trigger tracker reads the colliders filed anew since the last step.
/// </summary>
internal sealed class ColliderFiling
{
    private readonly List<Collider> m_reported = new();
    private readonly List<Collider> m_refiled = new();

    public ColliderGrid Triggers { get; } = new();

    public ColliderGrid Solids { get; } = new();

    /// <summary><paramref name="collider"/> may have moved or changed since it was last filed.</summary>
    public void NoteChanged(Collider collider)
    {
        var tracked = collider.Tracked;
        if (!tracked.IsReported)
        {
            tracked.IsReported = true;
            m_reported.Add(collider);
        }
    }

    /// <summary>The live colliders filed anew since the last <see cref="ClearRefiled"/>, each once.</summary>
    public List<Collider> Refiled => m_refiled;

    /// <summary>Files the reported colliders that are still live by their shapes now, and finds their bodies.</summary>
    public void Refresh()
    {
        for (var i = 0; i < m_reported.Count; i++)
        {
            var collider = m_reported[i];
            var tracked = collider.Tracked;
            tracked.IsReported = false;
            if (collider.RegistryIndex < 0)
            {
                continue;
            }

            collider.RefreshShape();
            collider.Body = Rigidbody.Find(collider.Transform);
            var grid = collider.IsTrigger ? Triggers : Solids;
            grid.Place(collider);
            if (!tracked.IsRefiled)
            {
                tracked.IsRefiled = true;
                m_refiled.Add(collider);
            }
        }

        m_reported.Clear();
    }

    /// <summary>The step has looked at the colliders filed anew; the next one starts a new list.</summary>
    public void ClearRefiled()
    {
        for (var i = 0; i < m_refiled.Count; i++)
        {
            m_refiled[i].Tracked.IsRefiled = false;
        }

        m_refiled.Clear();
    }

    /// <summary>Takes <paramref name="collider"/>, which left the simulation, out of its grid.</summary>
    public static void Remove(Collider collider) => collider.Tracked.Grid?.Remove(collider);
}
