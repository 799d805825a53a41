using System.Reflection;

namespace TinyHavoc.Engine.Injection;

/// <summary>An [Inject] method and the values it takes.</summary>
internal sealed class InjectMethod
{
    public InjectMethod(MethodInfo method)
    {
        Method = method;
        Parameters = Array.ConvertAll(method.GetParameters(), InjectPoint.OfParameter);
    }

    public MethodInfo Method { get; }

    public InjectPoint[] Parameters { get; }
}
