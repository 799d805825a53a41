/*
 * Reduces parameters, fields and properties to one shape: the type and id to resolve, whether a
 * missing binding is tolerated, and how to store the value. Fields and properties carry a setter
 * taking the target and the value, while parameters are passed in a call and only they can carry a
 * default. Instances come from the static Of methods, which InjectionPlan and InjectMethod call
 * while reading a type.
 */
using System.Reflection;

namespace TinyHavoc.Engine.Injection;

/// <summary>One value an object needs: a constructor or method parameter, a field or a property.</summary>
internal sealed class InjectPoint
{
    private InjectPoint(Type type, InjectAttribute? attribute, Action<object, object?>? setter)
    {
        Type = type;
        Id = attribute?.Id;
        Optional = attribute?.Optional ?? false;
        Setter = setter;
    }

    public Type Type { get; }

    public object? Id { get; }

    public bool Optional { get; private init; }

    /// <summary>Null for parameters.</summary>
    public Action<object, object?>? Setter { get; }

    public object? DefaultValue { get; private init; }

    public static InjectPoint OfParameter(ParameterInfo parameter) => OfParameter(parameter, false);

    public static InjectPoint OfParameter(ParameterInfo parameter, bool optional)
    {
        var attribute = parameter.GetCustomAttribute<InjectAttribute>();
        // Any one of three things makes a parameter optional: the caller's flag, its own attribute
        // or a C# default. For example, int count = 3 without an attribute gives Optional true and
        // DefaultValue 3.
        return new InjectPoint(parameter.ParameterType, attribute, null)
        {
            Optional = optional || (attribute?.Optional ?? false) || parameter.HasDefaultValue,
            DefaultValue = parameter.HasDefaultValue ? parameter.DefaultValue : null,
        };
    }

    public static InjectPoint OfField(FieldInfo field, InjectAttribute attribute) =>
        new(field.FieldType, attribute, field.SetValue);

    public static InjectPoint OfProperty(PropertyInfo property, InjectAttribute attribute)
    {
        // Passing true also finds non-public setters, which the check below requires; a get-only
        // property yields null and is rejected.
        var setter = property.GetSetMethod(true)
            ?? throw new InjectionException($"[Inject] property {property.DeclaringType?.Name}.{property.Name} has no setter.");

        // What the container fills is not for anyone else to replace.
        if (setter.IsPublic)
        {
            throw new InjectionException($"[Inject] property {property.DeclaringType?.Name}.{property.Name} has a public setter; make it private.");
        }

        return new InjectPoint(property.PropertyType, attribute, (target, value) => setter.Invoke(target, [value]));
    }
}
