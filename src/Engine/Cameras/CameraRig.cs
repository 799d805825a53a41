using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Cameras;

/// <summary>
/// The world's virtual cameras and the brains that follow them. Late in every frame (after every
/// LateUpdate) it updates each enabled virtual camera's shot, then moves each brain's camera to the live one.
/// </summary>
public sealed class CameraRig : IFrameSystem
{
    private readonly List<VirtualCameraBase> m_cameras = new();
    private readonly List<CameraBrain> m_brains = new();
    private long m_activationCount;

    private CameraRig(World world)
    {
        world.AddSystem(FramePhase.LateUpdate, this);
    }

    public static CameraRig Of(World world) => world.GetFeature(w => new CameraRig(w));

    /// <summary>What clear-shot groups ask whether a child sees its target; physics installs a ray-cast one.</summary>
    public ILineOfSight LineOfSight { get; set; } = ClearLineOfSight.Instance;

    /// <summary>The enabled top-level virtual cameras, in the order they were enabled.</summary>
    public IReadOnlyList<VirtualCameraBase> Cameras => m_cameras;

    /// <summary>The enabled top-level camera of highest priority; among equals, the one enabled last.</summary>
    public VirtualCameraBase? LiveCamera
    {
        get
        {
            VirtualCameraBase? live = null;
            for (var i = 0; i < m_cameras.Count; i++)
            {
                var camera = m_cameras[i];
                if (live == null || camera.Priority > live.Priority || (camera.Priority == live.Priority && camera.ActivationStamp > live.ActivationStamp))
                {
                    live = camera;
                }
            }

            return live;
        }
    }

    /// <summary>Width over height of the first brain's camera, which framed shots fit (<see cref="VirtualCamera.FramedFloor"/>); 1 without one.</summary>
    public float Aspect => m_brains.Count > 0 && m_brains[0].Camera is { } camera ? camera.Aspect : 1f;

    internal long NextActivationStamp() => ++m_activationCount;

    internal void Add(VirtualCameraBase camera) => m_cameras.Add(camera);

    internal void Remove(VirtualCameraBase camera) => m_cameras.Remove(camera);

    internal void Add(CameraBrain brain) => m_brains.Add(brain);

    internal void Remove(CameraBrain brain) => m_brains.Remove(brain);

    public void RunFrame(World world)
    {
        var deltaTime = world.Time.DeltaTime;
        for (var i = 0; i < m_cameras.Count; i++)
        {
            m_cameras[i].UpdateState(deltaTime, this);
        }

        if (m_brains.Count == 0)
        {
            return;
        }

        var live = LiveCamera;
        for (var i = 0; i < m_brains.Count; i++)
        {
            m_brains[i].Advance(live, deltaTime);
        }
    }
}
