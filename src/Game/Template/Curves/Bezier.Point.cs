namespace Cindervale;

public partial class Bezier
{
    /// <summary>
    /// A control point with its tangent handles, stored as positions in the curve's local space, and a twist handle
    /// beside each tangent handle that says which way is up there.
    /// </summary>
    [Serializable]
    public class Point
    {
        public Vector3 position;
        public Vector3 inTangentHandle;
        public Vector3 inTangentTwistHandle;
        public Vector3 outTangentHandle;
        public Vector3 outTangentTwistHandle;

        /// <summary>Kept for authors who break the handles apart; nothing reads it.</summary>
        public bool broken;

        /// <summary>A point with straight handles one unit back and forward along z and its up along y.</summary>
        public Point(Vector3 position)
        {
            this.position = position;
            inTangentHandle = position + new Vector3(0f, 0f, -1f);
            inTangentTwistHandle = position + new Vector3(0f, 1f, -1f);
            outTangentHandle = position + new Vector3(0f, 0f, 1f);
            outTangentTwistHandle = position + new Vector3(0f, 1f, 1f);
        }

        public Point() : this(Vector3.Zero) { }

        public Vector3 InTangentPosition => inTangentHandle;

        public Vector3 OutTangentPosition => outTangentHandle;

        /// <summary>The way the curve leaves the point, upright by its twist handle.</summary>
        public Quaternion OutRotation => Quaternion.LookRotation(outTangentHandle - position, outTangentTwistHandle - outTangentHandle);

        /// <summary>The way the curve arrives at the point, upright by its twist handle.</summary>
        public Quaternion InRotation => Quaternion.LookRotation(position - inTangentHandle, inTangentTwistHandle - inTangentHandle);
    }
}
