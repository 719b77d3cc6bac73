using System.Numerics;

namespace ThreeKeys.Platform.Navigation;

/// <summary>The walkable point a navigation query found.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;
    public int mask;
    public bool hit;
}
