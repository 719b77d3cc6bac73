/*
 * Holds an object's components and state, and tells the world about changes that matter to it. The
 * constructor attaches a transform and registers the object; from then on tag changes go to the
 * world's tag index, and activation and added components go to Lifecycle, which calls the hooks.
 * While Registered is false those changes only touch local fields. The lookup methods search the
 * component list here, in children or in parents, and skip destroyed components.
 */
namespace ThreeKeys.Platform;

/// <summary>A scene object: name, tag, layer, activation, a transform with ordered children, components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private string _tag = Untagged;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's own flag and its ancestors' state.
    /// Lifecycle.RefreshActivation keeps it current; it starts false, so registration has to bring
    /// it up to date.
    /// </summary>
    private bool _activeInHierarchy;
    private int _layer;

    internal bool Registered;

    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world;
        _name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        // Comes last, since the world receives an object whose transform is already attached and
        // listed.
        world.Register(this, parent);
    }

    /// <summary>
    /// Builds the object without telling the world. The flag's value is ignored; it only sets this
    /// overload apart from the public constructor.
    /// </summary>
    internal GameObject(World world, string name, bool unregistered)
    {
        World = world;
        _name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        _ = unregistered;
    }

    private string _name;
    public override string name { get => _name; set => _name = value; }
    public World World { get; }
    public Transform transform { get; }
    public IReadOnlyList<Component> Components => _components;

    public string tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            // The index needs both the old and the new tag to move the object, so this runs before
            // the field changes.
            if (Registered) World.Tags.Retag(this, _tag, value);
            _tag = value;
        }
    }

    public bool CompareTag(string t) => _tag == t;

    public int layer
    {
        get => _layer;
        set
        {
            // The unsigned cast checks both ends at once: -1 becomes 4294967295 and fails like 32
            // does.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            _layer = value;
        }
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        if (Registered) World.Lifecycle.RefreshActivation(this);
    }

    /// <summary>
    /// Changes the flag without calling hooks or refreshing the subtree; activeInHierarchy stays as
    /// it was until RefreshActivation runs.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;
    internal void SetActiveInHierarchy(bool value) => _activeInHierarchy = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        // A second Transform is refused because the constructor has already added the one the
        // object keeps.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        component.Attach(this);
        Add(component);
        // Follows Attach and Add because it may call Awake right away, and Awake must be able to
        // reach its object and find the component in the list.
        if (Registered) World.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void AddComponentUnregistered(Component component)
    {
        component.Attach(this);
        Add(component);
    }

    private void Add(Component component)
    {
        _components.Add(component);
        // The count rises here and falls in RemoveComponent by the same test, so it matches the
        // listed components. The transform, added directly by the constructors, is never counted.
        if (ListensForContacts(component)) ContactListeners++;
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && ListensForContacts(component)) ContactListeners--;
    }

    /// <summary>Components that take trigger, collision or controller-hit messages: without any, none is sent here.</summary>
    internal int ContactListeners { get; private set; }

    /// <summary>
    /// The hook lookup result is stored on the component, so later calls skip it.
    /// </summary>
    private static bool ListensForContacts(Component c) => c is not Transform && (c.ContactHooks ??= Physics.ContactHooks.For(c.GetType())).Any;

    /// <summary>
    /// Returns the first match in the order components were added, or null. T may be an interface,
    /// as the test is a plain type check.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) found.Add(match);
        return found.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, as nothing below it can be
        // active either.
        if (!includeInactive && !_activeInHierarchy) return null;
        // Depth first: the object itself, then each child's full subtree in sibling order.
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go._activeInHierarchy) return;
            foreach (var c in go._components)
                if (c is T match && !c.IsDestroyed) into.Add(match);
            foreach (var child in go.transform.Children) Collect(child.gameObject, into, inactive);
        }
    }

    /// <summary>Fills a list the caller keeps with the components in this object and below, allocating nothing.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        // Earlier contents are discarded, so one list can be reused from call to call.
        results.Clear();
        Collect(this, results, includeInactive);

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go._activeInHierarchy) return;
            // Indexed loops avoid the enumerator that a foreach over an interface-typed child list
            // would allocate; only growth of the caller's list can still allocate.
            for (var i = 0; i < go._components.Count; i++)
                if (go._components[i] is T match && !go._components[i].IsDestroyed) into.Add(match);
            var t = go.transform;
            for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i).gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores activation. The "is not null" test bypasses the
        // overloaded equality, so a destroyed ancestor doesn't cut the walk short.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }
}
