using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Adults;

public partial class AdultController
{
    /// <summary>One waypoint of the patrol loop and how the adult stays there.</summary>
    [Serializable]
    public sealed class PointInfo
    {
        /// <summary>Where to stand.</summary>
        public Transform? Point;

        /// <summary>Seconds to stay at the point.</summary>
        public float WaitDuration = 1f;

        /// <summary>Seconds of the first turn to the yaw <see cref="RotationRangeOy"/>.X.</summary>
        public float StartRotationDuration = 0.1f;

        /// <summary>Two local yaws, degrees, between which the adult looks around while it stands; (0, 0) for none.</summary>
        public Vector2 RotationRangeOy;

        /// <summary>Seconds of one sweep between the two yaws.</summary>
        public float RotationDuration = 1f;

        public Ease RotationEase = Ease.InOutQuad;
    }
}
