using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>The key the baby carries in its hand: taken on contact, given up when swapped, at the end or when caught.</summary>
public sealed partial class BabyPlayer
{
    private static readonly Action<MischeafKey> s_returnKeyHome = static key => key.SetStartPosition();

    private Action<MischeafKey>? m_throwKeyNearBaby;

    /// <summary>The key the baby carries, or null.</summary>
    public MischeafKey? CurrentKey => m_currentKey;

    /// <summary>
    /// Puts the carried key down, tells the views, then runs <paramref name="action"/> on it (it is still the
    /// carried key then) and forgets it. Without a key nothing happens.
    /// </summary>
    public void TryDisableKey(Action<MischeafKey> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var key = m_currentKey;
        if (key == null)
        {
            return;
        }

        // A key given up inside a safe zone would otherwise lie there with its mesh hidden.
        key.Mesh.GameObject.SetActive(true);
        key.ChangePickUpState(false);
        m_signalBus.Fire(key, GameSignals.KeyPickUp);
        action(key);
        m_currentKey = null;
    }

    private void TakeKey(MischeafKey key)
    {
        TryDisableKey(m_throwKeyNearBaby ??= ThrowKeyNearBaby);
        key.ChangePickUpState(true);
        var mesh = key.Mesh;
        mesh.SetParent(m_currentPrefabInfo!.HandTransform, false);
        mesh.LocalPosition = Vector3.Zero;
        mesh.LocalRotation = Rotation.Euler(key.HandLocalEulerAngles);
        m_currentKey = key;
        m_signalBus.Fire(key, GameSignals.KeyPickUp);
    }

    private void ThrowKeyNearBaby(MischeafKey key) => key.ThrowNearPosition(Transform.Position);

    private void SetCarriedKeyVisible(bool isVisible) => m_currentKey?.Mesh.GameObject.SetActive(isVisible);
}
