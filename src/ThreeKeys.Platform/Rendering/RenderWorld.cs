namespace ThreeKeys.Platform.Rendering;

/// <summary>
/// The world's rendering state: its settings and the renderers, cameras, lights, particle systems and
/// post-processing volumes that are switched on. The desktop renderer reads it each frame.
/// </summary>
public sealed class RenderWorld : WorldSystem
{
    private readonly RegisteredSet<MeshRenderer> _renderers = new();
    private readonly RegisteredSet<Camera> _cameras = new();
    private readonly RegisteredSet<Light> _lights = new();
    private readonly RegisteredSet<ParticleSystem> _particleSystems = new();
    private readonly RegisteredSet<PostProcessVolume> _volumes = new();
    private readonly RegisteredSet<OccluderGrid> _occluders = new();

    /// <summary>The world's render state.</summary>
    public static RenderWorld For(World world) => world.System<RenderWorld>();

    public RenderSettings Settings { get; } = new();
    /// <summary>Goes up each time the scene is unloaded, so a renderer can let go of what the old one used.</summary>
    public int SceneGeneration { get; private set; }

    public int RendererCount => _renderers.Count;
    public MeshRenderer Renderer(int index) => _renderers[index];
    public int CameraCount => _cameras.Count;
    public Camera Camera(int index) => _cameras[index];
    public int LightCount => _lights.Count;
    public Light Light(int index) => _lights[index];
    public int ParticleSystemCount => _particleSystems.Count;
    public ParticleSystem ParticleSystem(int index) => _particleSystems[index];
    public int VolumeCount => _volumes.Count;
    public PostProcessVolume Volume(int index) => _volumes[index];
    public int OccluderCount => _occluders.Count;
    public OccluderGrid Occluder(int index) => _occluders[index];

    /// <summary>The enabled camera with the highest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < _cameras.Count; i++)
                if (best is null || _cameras[i].depth > best.depth) best = _cameras[i];
            return best;
        }
    }

    /// <summary>
    /// Whether the view of any switched-on camera holds the box, by the cameras' frusta alone (walls in
    /// between do not count), so it is known without drawing and whether or not a renderer is on.
    /// </summary>
    public bool SeenByAnyCamera(Bounds box)
    {
        for (var i = 0; i < _cameras.Count; i++)
            if (_cameras[i].frustum.Intersects(box)) return true;
        return false;
    }

    /// <summary>The settings' sun while it is switched on, else the brightest directional light.</summary>
    public Light? Sun
    {
        get
        {
            if (Settings.sun is { isActiveAndEnabled: true } chosen) return chosen;
            Light? best = null;
            for (var i = 0; i < _lights.Count; i++)
            {
                var light = _lights[i];
                if (light.type == LightType.Directional && (best is null || light.intensity > best.intensity)) best = light;
            }
            return best;
        }
    }

    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(ParticleSystem p) => _particleSystems.Add(p);
    internal void Remove(ParticleSystem p) => _particleSystems.Remove(p);
    internal void Add(PostProcessVolume v) => _volumes.Add(v);
    internal void Remove(PostProcessVolume v) => _volumes.Remove(v);
    internal void Add(OccluderGrid g) => _occluders.Add(g);
    internal void Remove(OccluderGrid g) => _occluders.Remove(g);

    protected internal override void Animate()
    {
        var dt = World.Time.deltaTime;
        for (var i = 0; i < _particleSystems.Count; i++) _particleSystems[i].Simulate(dt);
    }

    protected internal override void SceneUnloaded()
    {
        SceneGeneration++;
        _renderers.Clear();
        _cameras.Clear();
        _lights.Clear();
        _particleSystems.Clear();
        _volumes.Clear();
        _occluders.Clear();
    }
}
