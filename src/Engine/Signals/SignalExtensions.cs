/*
 * Registers a signal in the container's own SignalDeclarations, creating and binding that table on
 * the first declaration, and returns a binder to refine the entry.
 */
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Signals;

/// <summary>Declaring signals on a container; a bus finds them there and in the container's parents.</summary>
public static class SignalExtensions
{
    public static SignalDeclarationBinder DeclareSignal<T>(this DiContainer container, SignalKey<T> key = default)
    {
        ArgumentNullException.ThrowIfNull(container);
        var declarations = LocalDeclarations(container);
        return new SignalDeclarationBinder(declarations, declarations.Declare(key.Untyped));
    }

    private static SignalDeclarations LocalDeclarations(DiContainer container)
    {
        // Checks this container alone, so a child gets its own table even when its parent has one.
        if (container.HasLocalBinding<SignalDeclarations>())
        {
            return container.Resolve<SignalDeclarations>();
        }

        var declarations = new SignalDeclarations();
        container.BindInstance(declarations);
        return declarations;
    }
}
