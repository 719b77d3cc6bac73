using System.Numerics;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>
/// The crunch of an enemy's feet on grass and sand: a small trigger under each foot meets such ground as the foot
/// comes down, and every second meeting leaves a step sound there, heard from where it is.
/// </summary>
internal static class GrassSteps
{
    public const string FootName = "GrassStep";
    /// <summary>From the hip to just above the sole, where the trigger sits.</summary>
    public const float SoleDepth = 2.15f;
    public const float Reach = 0.15f;
    private const float Volume = 0.55f;

    private static readonly string[] StepSounds = ["step-grass-a", "step-grass-b"];
    private static readonly string[] Legs = ["Body/Pelvis/LeftLeg", "Body/Pelvis/RightLeg"];

    /// <summary>The two step sounds, kept under the inactive templates group, each with its pool of copies.</summary>
    public static GameObject[] Templates(Transform templates)
    {
        var clips = SoundBank.Sounds;
        var steps = new GameObject[2];
        for (var i = 0; i < steps.Length; i++)
        {
            var step = templates.World.CreateObject(i == 0 ? "GrassStepA" : "GrassStepB", templates);
            var source = step.AddComponent<AudioSource>();
            source.clip = clips[StepSounds[i]];
            source.volume = Volume;
            source.spatialBlend = 1f;
            step.AddComponent<YokEt>().saniye = 0.5f;
            templates.gameObject.AddComponent<CopyPool>().template = step;
            steps[i] = step;
        }
        return steps;
    }

    public static void Attach(Transform enemy, GameObject[] templates)
    {
        foreach (var path in Legs)
        {
            if (enemy.Find(path) is not { } leg) continue;
            var foot = enemy.World.CreateObject(FootName, leg);
            foot.transform.localPosition = new Vector3(0f, -SoleDepth, 0.15f);
            var volume = foot.AddComponent<SphereCollider>();
            volume.radius = Reach;
            volume.isTrigger = true;
            foot.AddComponent<AyakSesi>().ayakSesi = templates;
        }
    }
}
