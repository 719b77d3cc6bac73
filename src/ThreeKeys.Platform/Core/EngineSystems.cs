using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform;

/// <summary>
/// The engine systems every world runs, registered here and only here, in the order they run within each
/// phase of the frame (see <see cref="World.Step"/>). A new engine system gets its line in this list.
/// </summary>
internal static class EngineSystems
{
    public static void AddTo(World world, IAudioOutput audio)
    {
        // Frame start: pointers are routed to the interface before any Start or Update sees them.
        world.AddSystem(new UiSystem());
        // Also at frame start: the ads network's events reach the game on the main thread.
        world.AddSystem(new Services.AdsDispatch());
        // Fixed steps: the physics step and its contact messages, after the components' FixedUpdate.
        world.AddSystem(new PhysicsWorld());
        // After Update, invokes and coroutines: animators first, with their events, so that what they
        // start or move this frame is seen by the agents, and particles follow the emitters where they now are.
        world.AddSystem(new AnimationSystem());
        world.AddSystem(new NavigationSystem());
        world.AddSystem(new RenderWorld());
        // Frame end: sounds run on real time and reach the output.
        world.AddSystem(new AudioSystem(audio));
    }
}
