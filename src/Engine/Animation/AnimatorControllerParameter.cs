namespace TinyHavoc.Engine.Animation;

/// <summary>A named parameter of a controller with its kind and its value when an animator starts.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat, int defaultInt, bool defaultBool, int index)
    {
        Name = name;
        NameHash = AnimatorHash.Of(name);
        Type = type;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
        DefaultBool = defaultBool;
        Index = index;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    public float DefaultFloat { get; }

    public int DefaultInt { get; }

    /// <summary>For bools; a trigger always starts unset.</summary>
    public bool DefaultBool { get; }

    internal int Index { get; }
}
