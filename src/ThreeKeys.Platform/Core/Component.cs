using System.Collections;
using System.Numerics;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform;

/// <summary>
/// Base of every component. The hooks are empty virtual methods; the world calls only the ones a type
/// overrides.
///
/// Lifecycle order:
///   Creation (AddComponent, Instantiate, or the first activation of an inactive object):
///     Awake, then OnEnable if the component is enabled and its object active in the hierarchy,
///     then Start before the component's first FixedUpdate or Update. A component created on an
///     inactive object is woken when the object is first activated: Awake, OnEnable, later Start.
///   Every frame (World.Step):
///     1. pending Start calls;
///     2. fixed steps of 0.02 s of scaled time (none while the time scale is 0, at most ~0.33 s of
///        catch-up): FixedUpdate of every component, then the physics step, then trigger and
///        collision notifications;
///     3. Update of every component, then due Invoke/InvokeRepeating calls, then coroutine resumptions;
///     4. animation update and animation events;
///     5. LateUpdate of every component;
///     6. pending destroys (OnDisable, OnDestroy), the settings flush, then a pending scene load.
///   OnDisable runs when the component or its object is switched off. Deactivating the object stops
///   the component's coroutines; disabling only the component does not. Invoke schedules stay until
///   cancelled or the component is destroyed.
///   OnApplicationPause(true/false) when the application goes to the background and comes back.
///   OnControllerColliderHit from a character controller's Move on the same object.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool Awoken;
    internal bool Started;
    /// <summary>Invokes waiting in the world's schedule for this component.</summary>
    internal int PendingInvokes;
    internal bool StartQueued;
    internal bool EnabledCalled;
    internal ComponentHooks Hooks = null!;
    /// <summary>The contact messages this component's type overrides, looked up on the first contact.</summary>
    internal Physics.ContactHooks? ContactHooks;
    private PhysicsWorld? _physics;
    private NavigationSystem? _navigation;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public World World => gameObject.World;

    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>Switched-off components get no per-frame calls. Transforms ignore it.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null && !IsDestroyed) World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && _gameObject is { activeInHierarchy: true } && !IsDestroyed;

    internal void Attach(GameObject owner) { _gameObject = owner; Hooks = ComponentHooks.For(GetType()); }

    // ---- world services, reachable the way game code expects them ----
    public Time Time => World.Time;
    public Input Input => World.Input;
    public ISettingsStore PlayerPrefs => World.Services.Settings;
    public IRandom Random => World.Services.Random;
    public ILog Debug => World.Services.Log;
    public ApplicationState Application => World.Application;
    public SceneManager SceneManager => World.Scenes;
    public PhysicsWorld Physics => _physics ??= PhysicsWorld.For(World);
    public NavigationSystem Navigation => _navigation ??= NavigationSystem.For(World);
    public RenderSettings RenderSettings => RenderWorld.For(World).Settings;

    // ---- lifecycle hooks ----
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    // ---- physics messages, sent only to components that override them ----
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>Every physics step after the first while the two stay in contact; the message object is reused.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }

    /// <summary>Called on a fresh clone after its public fields were copied, to copy engine-side state.</summary>
    protected internal virtual void CloneStateFrom(Component source, CloneMap map) { }

    // ---- components ----
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    // ---- objects ----
    public GameObject? FindWithTag(string t) => World.FindWithTag(t);
    public GameObject Instantiate(GameObject template) => World.Instantiate(template);
    public GameObject Instantiate(GameObject template, Transform parent) => World.Instantiate(template, parent);
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);
    public void Destroy(EngineObject target, float delay = 0f) => World.Destroy(target, delay);

    // ---- named calls ----
    public void Invoke(string method, float delay) => World.Schedules.Invoke(this, method, delay, -1f);
    public void InvokeRepeating(string method, float delay, float repeatRate) => World.Schedules.Invoke(this, method, delay, repeatRate);
    public void CancelInvoke(string method) => World.Schedules.Cancel(this, method);
    public void CancelInvoke() => World.Schedules.Cancel(this, null);
    public bool IsInvoking(string method) => World.Schedules.IsInvoking(this, method);

    // ---- coroutines ----
    public Coroutine StartCoroutine(IEnumerator routine) => World.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) World.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => World.Coroutines.StopAll(this);

    internal void SetEnabledSilently(bool value) => _enabled = value;
}
