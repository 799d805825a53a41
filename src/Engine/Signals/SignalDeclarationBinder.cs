/*
 * Refines a signal that is already registered: WithId moves it to a new key through the owning
 * SignalDeclarations, OptionalSubscriber sets a flag on it, and both return this binder so calls
 * chain.
 */
namespace TinyHavoc.Engine.Signals;

/// <summary>Shapes a declaration: <c>container.DeclareSignal&lt;int&gt;().WithId("OnAdultScolding")</c>.</summary>
public sealed class SignalDeclarationBinder
{
    private readonly SignalDeclarations m_declarations;
    private readonly SignalDeclaration m_declaration;

    internal SignalDeclarationBinder(SignalDeclarations declarations, SignalDeclaration declaration)
    {
        m_declarations = declarations;
        m_declaration = declaration;
    }

    public SignalDeclarationBinder WithId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        // Moving the entry frees its former key, so an int signal given id "A" here leaves the
        // id-less int key open for the next declaration.
        m_declarations.Rename(m_declaration, m_declaration.Key with { Id = id });
        return this;
    }

    /// <summary>Firing it with nobody subscribed is expected and logs nothing.</summary>
    public SignalDeclarationBinder OptionalSubscriber()
    {
        m_declaration.OptionalSubscriber = true;
        return this;
    }
}
