using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Bonuses;

/// <summary>
/// The small bar over the baby that shows a running bonus's time left; the bonus shows it, fills it once a
/// clock frame and hides it when it ends. It keeps its up direction on the live camera's up.
/// </summary>
public sealed class Timer : Behaviour
{
    private Image m_fillImage = null!;

    /// <summary>The filled image; its fill amount is the time left.</summary>
    public Image FillImage
    {
        get => m_fillImage;
        set => m_fillImage = value;
    }

    public bool IsVisible
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>The share of the bonus's time left, 0 to 1.</summary>
    public float Progress
    {
        get => m_fillImage.FillAmount;
        set => m_fillImage.FillAmount = value;
    }

    protected override void LateUpdate()
    {
        var camera = CameraRig.Of(World).LiveCamera;
        if (camera != null)
        {
            Transform.WorldRotation = WorldView.FromToRotation(VectorMath.Up, camera.Transform.Up);
        }
    }
}
