/*
 * Maps each key to its declaration for one container, keeping the dictionary key equal to the
 * declaration's own Key; Declare and Rename both end in Add, which refuses a key already taken.
 */
namespace TinyHavoc.Engine.Signals;

/// <summary>The signals declared in one container.</summary>
internal sealed class SignalDeclarations
{
    private readonly Dictionary<SignalKey, SignalDeclaration> m_declarations = new();

    public SignalDeclaration Declare(SignalKey key)
    {
        var declaration = new SignalDeclaration(key);
        Add(declaration);
        return declaration;
    }

    public IEnumerable<SignalDeclaration> All => m_declarations.Values;

    public bool TryGet(SignalKey key, out SignalDeclaration declaration) => m_declarations.TryGetValue(key, out declaration!);

    public void Rename(SignalDeclaration declaration, SignalKey key)
    {
        // Removal looks the entry up by its old key, so it has to come before Key changes.
        m_declarations.Remove(declaration.Key);
        declaration.Key = key;
        Add(declaration);
    }

    private void Add(SignalDeclaration declaration)
    {
        if (!m_declarations.TryAdd(declaration.Key, declaration))
        {
            throw new InvalidOperationException($"Signal {declaration.Key} is already declared in this container.");
        }
    }
}
