using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// Re-seeds the global generator for a few draws that must be a fixed function of the seed, and puts its
/// state back on disposal, so the game's other random draws go on as if nothing had happened.
/// </summary>
public sealed class PredictableRandom : IDisposable
{
    private readonly GameRandom m_random;
    private readonly RandomState m_saved;
    private bool m_isDisposed;

    public PredictableRandom(GameRandom random, int seed)
    {
        m_random = random ?? throw new ArgumentNullException(nameof(random));
        m_saved = random.State;
        random.InitState(seed);
    }

    public void Dispose()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_isDisposed = true;
        m_random.State = m_saved;
    }
}
