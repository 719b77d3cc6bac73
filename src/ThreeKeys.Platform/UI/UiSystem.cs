namespace ThreeKeys.Platform.UI;

/// <summary>
/// The interface's engine module: keeps the world's canvases in drawing order and, at the start of every
/// frame, routes the pointers to the elements under them.
/// </summary>
public sealed class UiSystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly PointerRouter _router = new();
    private readonly UiFrame _frame = new();
    private int _registrations;

    /// <summary>The world's interface module.</summary>
    public static UiSystem For(World world) => world.System<UiSystem>();

    /// <summary>
    /// Enabled canvases, lowest sorting order first; ties in the order they were enabled, so of two
    /// equal layers the one shown last is on top.
    /// </summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>
    /// The element a pointer pressed at this window pixel (origin bottom left) would reach, as the
    /// interface stands now: the same test the pointers are routed with.
    /// </summary>
    public GameObject? Raycast(System.Numerics.Vector2 screenPoint)
    {
        _frame.Build(Canvases);
        return UiRaycaster.TopMost(_frame, screenPoint);
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.RegistrationIndex = _registrations++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void BeginFrame()
    {
        if (_canvases.Count == 0) return;
        _frame.Build(Canvases);
        _router.Route(World.Input.pointers, _frame);
    }

    protected internal override void SceneUnloaded()
    {
        _canvases.Clear();
        _router.Reset();
    }

    // Insertion sort: stable, and free of allocation on the nearly sorted list it sees every frame.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.RegistrationIndex < b.RegistrationIndex);
}
