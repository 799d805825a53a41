namespace TinyHavoc.Engine.Injection;

/// <summary>A value handed to one instantiation, matched to a parameter or member by its declared type.</summary>
internal readonly record struct ExtraArg(Type Type, object? Value)
{
    public static ExtraArg[] FromObjects(object[] values)
    {
        var args = new ExtraArg[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var value = values[i] ?? throw new ArgumentException("Extra arguments cannot be null: their type is how they are matched.", nameof(values));
            args[i] = new ExtraArg(value.GetType(), value);
        }

        return args;
    }
}
