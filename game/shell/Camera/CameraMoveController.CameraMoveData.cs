using System.Numerics;

public sealed partial class CameraMoveController
{
    /// <summary>One camera key: where the camera starts and ends and how much it sees at each end. Shared by reference.</summary>
    public sealed class CameraMoveData
    {
        public Vector3 StartPosition;
        public Vector3 EndPosition;
        public float StartOrthoSize;
        public float EndOrthoSize;
    }
}
