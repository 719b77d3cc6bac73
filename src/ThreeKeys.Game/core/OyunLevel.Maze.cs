using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- maze materials shared by every level (the landscape retextures them) ----
    public Material? mazeMaterial;
    public Material? mazeTopMat;
    public Material? mazeDoorMaterial;
}
