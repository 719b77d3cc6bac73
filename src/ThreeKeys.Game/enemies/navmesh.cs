/*
 * Steers a guide by the hub's progress number navmeshOkKayit. OnEnable puts it on the navigation
 * grid and picks the agent type for the level; LateUpdate then turns the number into a goal under
 * the object tagged "mazes" and re-sends that destination each frame. Colour changes only on
 * request, through the hub's navmeshRenkAktif flag, which Head clears.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Enemies;

#pragma warning disable CS8981 // the guide's name in the game is all lower case
/// <summary>
/// The hint skill's guide: walks the maze's grid toward the player's next goal (the next key, or the
/// exit door it opens) and takes that kind of goal's colour when asked to.
/// </summary>
public sealed class navmesh : Component
#pragma warning restore CS8981
{
    public const float SampleDistance = 500f;
    private const int Keys = 1;
    private const int Doors = 2;
    private const int KeyColour = 0;
    private const int DoorColour = 1;

    private GameObject? Mazes;
    private GameObject? MenuControl;
    private OyunLevel? OyunLevel;
    private NavMeshAgent? nav;

    protected override void OnEnable()
    {
        // Moves to the nearest grid point within SampleDistance; when none is found, the guide
        // stays where it is.
        if (Navigation.SamplePosition(transform.position, out var hit, SampleDistance, NavigationSystem.AllAreas))
            transform.position = hit.position;
        Mazes = FindWithTag("mazes");
        nav = GetComponent<NavMeshAgent>();
        MenuControl = FindWithTag("menu");
        OyunLevel = MenuControl?.GetComponent<OyunLevel>();
        if (nav is not null && OyunLevel is { } hub && hub.seviyeyeEsit < hub.agentTypeId.Length)
            nav.agentTypeID = hub.agentTypeId[hub.seviyeyeEsit];
    }

    protected override void LateUpdate()
    {
        if (OyunLevel is not { } hub) return;
        // Odd numbers lead to keys and even ones to doors: 5 gives group 1, child 2, while 6 gives
        // group 2, child 3. Door children are counted from 1, key children from 0. Any other
        // number sets no new destination and leaves a colour request waiting.
        switch (hub.navmeshOkKayit)
        {
            case 1: Head(Keys, 0, KeyColour); break;
            case 2: Head(Doors, 1, DoorColour); break;
            case 3: Head(Keys, 1, KeyColour); break;
            case 4: Head(Doors, 2, DoorColour); break;
            case 5: Head(Keys, 2, KeyColour); break;
            case 6: Head(Doors, 3, DoorColour); break;
        }
    }

    private void Head(int group, int child, int colour)
    {
        var hub = OyunLevel!;
        if (ChildPath.Find(Mazes?.transform, [group, child]) is { } goal) nav?.SetDestination(goal.position);
        if (!hub.navmeshRenkAktif) return;
        if (colour < hub.navmeshOkRenk.Length && ChildPath.Find(transform, [0])?.GetComponent<MeshRenderer>() is { } marker)
            marker.material = new Material(hub.navmeshOkRenk[colour]);
        // Cleared even when no marker or colour was found, so one request makes at most one new
        // Material instead of one per frame.
        hub.navmeshRenkAktif = false;
    }
}
