using System.Numerics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay;

/// <summary>
/// The baby's stick: fixed, floating or dynamic, usable only while allowed, announcing on the
/// "Joystick" signal when it is taken and let go. On the desktop WASD and the arrow keys hold it as a
/// finger would, at full deflection. Whoever takes the free stick first, a finger or the keys, keeps
/// it until let go; the other is ignored meanwhile, and held keys take the stick once it is free.
/// </summary>
public sealed class VariableJoystick : Joystick, IJoystickMovement
{
    /// <summary>The holder id of the keyboard; fingers are 0 and up.</summary>
    private const int KeyboardFinger = -1;

    [Inject] private SignalBus m_signalBus = null!;

    private float m_moveThreshold = 1f;
    private JoystickType m_joystickType = JoystickType.Fixed;
    private Vector2 m_fixedPosition;
    private bool m_isJoystickAllowed;
    private bool m_isStarted;

    public event Action OnJoystickDisable = static () => { };

    /// <summary>Dynamic mode: how far the finger may pull (in half background sizes) before the background follows.</summary>
    public float MoveThreshold
    {
        get => m_moveThreshold;
        set => m_moveThreshold = MathF.Abs(value);
    }

    public JoystickType JoystickType
    {
        get => m_joystickType;
        set
        {
            m_joystickType = value;
            if (m_isStarted)
            {
                ApplyMode();
            }
        }
    }

    public Vector2 CurrentNormalPosition => Direction;

    public bool IsJoystickAllowed
    {
        get => m_isJoystickAllowed;
        set
        {
            m_isJoystickAllowed = value;
            if (value)
            {
                // A fixed stick hidden by a disallow comes back when allowed again.
                if (m_isStarted && !IsHeld)
                {
                    ApplyMode();
                }

                return;
            }

            // Let go silently: whoever disallows the stick also stops the baby.
            Background.GameObject.SetActive(false);
            base.Release();
        }
    }

    private bool IsFloating => m_joystickType != JoystickType.Fixed;

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!CanTake())
        {
            return;
        }

        if (IsFloating)
        {
            PlaceBackgroundAt(eventData.Position);
            Background.GameObject.SetActive(true);
        }

        m_signalBus.Fire(true, GameSignals.Joystick);
        base.OnPointerDown(eventData);
    }

    protected override void Start()
    {
        base.Start();
        m_fixedPosition = Background.AnchoredPosition;
        m_isStarted = true;
        ApplyMode();
    }

    protected override void Update()
    {
        base.Update();
        FollowKeys();
    }

    protected override void OnDisable() => OnJoystickDisable();

    protected override void OnDeflect(float length, Vector2 unit)
    {
        // Keys give no point to chase, so only a finger drags the background along.
        if (m_joystickType == JoystickType.Dynamic && FingerIndex != KeyboardFinger && length > m_moveThreshold)
        {
            Background.AnchoredPosition += (length - m_moveThreshold) * unit * Radius;
        }
    }

    protected override void Release()
    {
        if (IsFloating)
        {
            Background.GameObject.SetActive(false);
        }

        m_signalBus.Fire(false, GameSignals.Joystick);
        base.Release();
    }

    private bool CanTake() => !IsHeld && m_isJoystickAllowed;

    private void FollowKeys()
    {
        var isHeld = KeyboardDirection.TryRead(InputState.Of(World), out var direction);
        if (FingerIndex == KeyboardFinger)
        {
            if (isHeld)
            {
                Deflect(direction);
            }
            else
            {
                Release();
            }

            return;
        }

        if (!isHeld || !CanTake())
        {
            return;
        }

        if (IsFloating)
        {
            Background.AnchoredPosition = m_fixedPosition;
            Background.GameObject.SetActive(true);
        }

        m_signalBus.Fire(true, GameSignals.Joystick);
        Take(KeyboardFinger);
        Deflect(direction);
    }

    private void ApplyMode()
    {
        if (m_joystickType == JoystickType.Fixed)
        {
            Background.AnchoredPosition = m_fixedPosition;
        }

        Background.GameObject.SetActive(m_joystickType == JoystickType.Fixed);
    }
}
