namespace ThreeKeys.Platform.Rendering;

public enum ShadowCastingMode { Off, On }

/// <summary>
/// Draws a mesh with its materials while it is enabled on an active object. Renderers marked static
/// and sharing a material are merged by the renderer into few large draws.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    /// <summary>Materials shared with other renderers; each draws the whole mesh, first to last.</summary>
    public Material[] sharedMaterials = [];
    public ShadowCastingMode shadowCastingMode = ShadowCastingMode.On;
    public bool receiveShadows = true;
    /// <summary>Never moves once shown, so it may be merged with its neighbours.</summary>
    public bool isStatic;

    private bool _ownsMaterials;

    public Material? sharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (value is null) { sharedMaterials = []; return; }
            if (sharedMaterials.Length == 0) sharedMaterials = [value];
            else sharedMaterials[0] = value;
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use.</summary>
    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own copies of its materials, made on first use.</summary>
    public Material[] materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                var own = new Material[sharedMaterials.Length];
                for (var i = 0; i < own.Length; i++) own[i] = new Material(sharedMaterials[i]);
                sharedMaterials = own;
                _ownsMaterials = true;
            }
            return sharedMaterials;
        }
        set { sharedMaterials = value; _ownsMaterials = true; }
    }

    /// <summary>Whether a camera drew it last frame; set by the renderer after culling.</summary>
    public bool isVisible { get; set; }

    /// <summary>Whether a switched-on camera's view holds it, switched on or not; worked out now, not by the last drawing.</summary>
    public bool InViewOfAnyCamera => RenderWorld.For(World).SeenByAnyCamera(bounds);

    /// <summary>The mesh's box in world space.</summary>
    public Bounds bounds => mesh is null ? new Bounds(transform.position, default) : mesh.bounds.Transformed(transform.localToWorldMatrix);

    protected internal override void OnEnable() => RenderWorld.For(World).Add(this);

    protected internal override void OnDisable()
    {
        isVisible = false;
        RenderWorld.For(World).Remove(this);
    }
}
