namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>Marks a field of a <see cref="RemoteConfig"/> asset that takes the remote value of <see cref="Name"/>, and says how its text parses.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public abstract class RemoteField : Attribute
{
    protected RemoteField(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    /// <summary>The remote key.</summary>
    public string Name { get; }

    /// <summary>The field's value for the remote <paramref name="text"/>; false when the text is not one.</summary>
    public abstract bool TryParse(string? text, out object? value);
}
