using ThreeKeys.Game.Content.Sounds.Effects;
using ThreeKeys.Game.Content.Sounds.Music;
using ThreeKeys.Game.Content.Sounds.Nature;

namespace ThreeKeys.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, by name, in the tables of the entry numbers the game plays them by: effect sources,
/// nature and ambience sources, the landscape tunes, and the sounds the traps and enemies ask for by name.
/// All are made by code; the first use starts making them once for the run, but for the landscape tunes and the
/// weather loops, which are made when they first play (only one or two of each are heard in a run).
/// </summary>
public static class SoundBank
{
    /// <summary>The spikes' sound, both the effect group's source and the trap group's own.</summary>
    private static readonly SoundDefinition SpikeTrap = new("spike-trap", TrapSounds.Spike);

    public static readonly SoundDefinition[] Effects =
    [
        new("step-grass-a", () => Footsteps.Grass(0)),       // 0
        new("step-grass-b", () => Footsteps.Grass(1)),       // 1, also the jump on grass and sand
        new("water-wade", Footsteps.WaterWade),             // 2
        new("step-stone-a", () => Footsteps.Stone(0)),       // 3
        new("step-stone-b", () => Footsteps.Stone(1)),       // 4, also the jump on stone
        new("click", InterfaceSounds.Click),                // 5
        new("purchase", RewardSounds.Purchase),             // 6, purchases, rewards, coins arriving
        new("start-skill", PlayerSounds.StartSkill),        // 7, start zone, skill use, protection
        new("chest", RewardSounds.Chest),                   // 8
        new("icon-pickup", RewardSounds.IconPickup),        // 9
        new("hit", PlayerSounds.Hit),                       // 10
        new("skill-end", PlayerSounds.SkillEnd),            // 11
        new("health", PlayerSounds.Health),                 // 12
        new("extra-jump", PlayerSounds.ExtraJump),          // 13
        new("shield-break", PlayerSounds.ShieldBreak),      // 14
        new("sparkle", RewardSounds.Sparkle),               // 15
        new("coin-pickup", RewardSounds.CoinPickup),        // 16
        new("gate-star", RewardSounds.GateStar),            // 17
        new("key", RewardSounds.Key),                       // 18
        new("countdown", InterfaceSounds.Countdown),        // 19, the level clock's last ten seconds
        new("wheel-tick", InterfaceSounds.WheelTick),       // 20
        new("level-finished", RewardSounds.LevelFinished),  // 21
        SpikeTrap,                                          // 22, the trap group's own source
    ];

    public static readonly SoundDefinition[] Nature =
    [
        new("birds-breeze", Ambiences.BirdsAndBreeze, Loops: true, Ambiences.BirdsSeconds),  // 0, island and meadow in fair weather
        new("desert-wind", Ambiences.DesertWind, Loops: true, Ambiences.DesertWindSeconds), // 1, canyon and desert in fair weather
        new("rain", Ambiences.Rain, Loops: true, Ambiences.RainSeconds),                    // 2
        new("wind", Ambiences.Wind, Loops: true, Ambiences.WindSeconds),                    // 3, overcast, night, blizzard
        new("crickets", Ambiences.Crickets, Loops: true, Ambiences.CricketsSeconds),        // 4, the dusk weather
        new("gust-a", () => Gusts.Gust(650, 3.5f, 1.2f, 900f)),        // 5
        new("gust-b", () => Gusts.Gust(651, 4.5f, 2.4f, 1300f)),       // 6
        new("torch", Torch.Crackle, Loops: true),                     // 7
        new("thunder-near", () => Thunder.Roll(660, 6f, crack: true)), // 8
        new("thunder-far", () => Thunder.Roll(661, 7.5f, crack: false)), // 9
    ];

    public static readonly SoundDefinition[] Music =
    [
        Tune("music-island", LandscapeTunes.Island),
        Tune("music-meadow", LandscapeTunes.Meadow),
        Tune("music-canyon", LandscapeTunes.Canyon),
        Tune("music-desert", LandscapeTunes.Desert),
    ];

    /// <summary>Sounds for the sources inside the trap group (spikes, arrows, fire, swings and spinners) and the wizard's shots.</summary>
    public static readonly SoundDefinition[] Traps =
    [
        SpikeTrap,
        new("arrow", TrapSounds.Arrow),
        new("fire", TrapSounds.Fire),
        new("magic-shot", TrapSounds.MagicShot),
        new("whoosh-sharp", SwingSounds.SharpWhoosh),
        new("whoosh-heavy", SwingSounds.HeavyWhoosh),
        new("creak", SwingSounds.Creak),
        new("clank", SwingSounds.Clank),
    ];

    /// <summary>The enemies' own sounds: steps, the zombie's swipe and the burst on a trap.</summary>
    public static readonly SoundDefinition[] Enemies =
    [
        new("zombie-step-a", () => EnemySounds.ZombieStep(0)),  // 0
        new("zombie-step-b", () => EnemySounds.ZombieStep(1)),  // 1
        new("wizard-step-a", () => EnemySounds.WizardStep(0)),  // 2
        new("wizard-step-b", () => EnemySounds.WizardStep(1)),  // 3
        new("zombie-swipe", EnemySounds.Swipe),                 // 4
        new("enemy-burst", EnemySounds.Burst),                  // 5
    ];

    private static SoundDefinition Tune(string name, MusicTrack track) => new(name, () => MusicRenderer.Render(track), Loops: true, track.Seconds);

    private static readonly Lazy<GeneratedSounds> Cache = new(GeneratedSounds.Generate, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The generated sounds of this run, made on first use.</summary>
    public static GeneratedSounds Sounds => Cache.Value;
}
