using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>The keys and doors under the level geometry root, by the child indices every level shares.</summary>
public static class LevelObjects
{
    public const int KeysGroup = 1;
    public const int DoorsGroup = 2;
    public const int StartDoor = 0;
    /// <summary>Child of a door holding its passage trigger; for exit door 3 also the finish spot.</summary>
    public const int DoorPassage = 2;

    public static void KeysAndDoors(OyunLevel hub, bool shown)
    {
        ChildPath.Object(hub.mazesGrp?.transform, [KeysGroup])?.SetActive(shown);
        ChildPath.Object(hub.mazesGrp?.transform, [DoorsGroup])?.SetActive(shown);
    }

    /// <summary>Key 1–3.</summary>
    public static GameObject? Key(OyunLevel hub, int n) => ChildPath.Object(hub.mazesGrp?.transform, [KeysGroup, n - 1]);

    /// <summary>Door 0 the start door, 1–3 the exit doors.</summary>
    public static GameObject? Door(OyunLevel hub, int n) => ChildPath.Object(hub.mazesGrp?.transform, [DoorsGroup, n]);

    public static GameObject? Passage(OyunLevel hub, int door) => ChildPath.Object(Door(hub, door)?.transform, [DoorPassage]);

    public static void DoorTrigger(OyunLevel hub, int door, string trigger) => Door(hub, door)?.GetComponent<Animator>()?.SetTrigger(trigger);

    /// <summary>Switches a door's passage trigger on or off.</summary>
    public static void PassageLive(OyunLevel hub, int door, bool live)
    {
        if (Passage(hub, door)?.GetComponent<Collider>() is { } volume) volume.enabled = live;
    }
}
