/*
 * Start finds the audio source, applies the saved volume at once and then repeats the lookup every
 * second, so a changed preference is heard without reloading. The value of secilenAktifSes picks
 * which preference is read.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>Keeps a trap's sound source at the player's volume for its category, looking again every second of game time.</summary>
public sealed class TuzakSesAyarlari : Component
{
    public const string SpikesAndArrows = "dikenok";
    public const string Spikes = "diken";
    public const string WizardShots = "wizard";

    private AudioSource? src;
    private float sesDegeri;
    public string secilenAktifSes = SpikesAndArrows;
    private float wizardShotSesDegeri;
    private float dikensesDegeri;

    protected override void Start()
    {
        src = GetComponent<AudioSource>();
        SesiGuncellerCagir();
        InvokeRepeating(nameof(SesiGuncellerCagir), 0f, 1f);
    }

    public void SesiGuncellerCagir()
    {
        // Chosen anew on each call, so the category can change while running; an unlisted value
        // leaves the volume alone.
        switch (secilenAktifSes)
        {
            case SpikesAndArrows: Apply(PrefKeys.DikenOkSes, ref sesDegeri); break;
            case Spikes: Apply(PrefKeys.DikenSes, ref dikensesDegeri); break;
            case WizardShots: Apply(PrefKeys.Wizard, ref wizardShotSesDegeri); break;
        }
    }

    private void Apply(string key, ref float stored)
    {
        // Without a saved value the source keeps the volume it already has.
        if (!PlayerPrefs.HasKey(key)) return;
        stored = PlayerPrefs.GetFloat(key);
        if (src is not null) src.volume = stored;
    }
}
