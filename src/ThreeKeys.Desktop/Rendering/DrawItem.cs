using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>One mesh to draw with one material this frame; model is the GL-space matrix.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    /// <summary>A lighter copy of the mesh for the shadow map, or null to draw the mesh itself there.</summary>
    public GpuMesh? ShadowMesh;
    public Material Material;
    public Matrix4x4 Model;
    public bool Mirrored;
    public bool CastsShadows;
    public bool ReceivesShadows;
    /// <summary>Squared distance from the camera, for ordering blended draws.</summary>
    public float Distance;
    /// <summary>A run of indices in one chunk of the mesh to draw; an empty run draws the whole mesh.</summary>
    public int Chunk;
    public int FirstIndex;
    public int IndexCount;
    /// <summary>The world box of what a run draws.</summary>
    public Bounds Bounds;
}
