using System.Reflection;

namespace TinyHavoc.Engine.Injection;

/// <summary>An [Inject] method and the values it takes; an optional method makes every parameter optional.</summary>
internal sealed class InjectMethod
{
    public InjectMethod(MethodInfo method)
    {
        Method = method;
        var optional = method.GetCustomAttribute<InjectAttribute>()?.Optional ?? false;
        Parameters = Array.ConvertAll(method.GetParameters(), parameter => InjectPoint.OfParameter(parameter, optional));
    }

    public MethodInfo Method { get; }

    public InjectPoint[] Parameters { get; }
}
