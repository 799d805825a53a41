namespace TinyHavoc.Engine.Core;

/// <summary>
/// A named builder of an object tree (a prefab, a panel, a level part). Instantiating it builds a fresh
/// tree under a root named after the template; the root remembers the template, so a copy of any
/// object can be made by building its template again.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> m_build;

    public Template(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        m_build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    internal void Build(GameObject root) => m_build(root);

    public override string ToString() => "Template " + Name;
}
