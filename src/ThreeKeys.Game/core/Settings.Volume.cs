/*
 * Turns the slider position of three groups, effects, nature and music, into a volume for each
 * sound, and saves both. The SesAyari methods go from slider to sound: Store multiplies and saves,
 * then Apply or ApplyEffects sets the audio sources. The Cagir methods go from the saved values to
 * the sound through Load, which reads the finished volumes and does not multiply again. Where a
 * group has two sliders, the SiraDegistir methods decide which one counts, so the order must be
 * set before storing.
 */
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

public sealed partial class Settings
{
    // Effect values 19, 21 and 22 are stored for the traps but drive no source here.
    private const int TrapGroupSound = 22;
    /// <summary>
    /// An index into the values, while the one above is an index into normalSes: value 25 drives
    /// source 22.
    /// </summary>
    private const int TrapGroupValue = 25;
    private const int TrapSourcesChild = 2;

    /// <summary>
    /// Holds the sliders in the order Store reads them; Order refills it from slid, whose own order
    /// it leaves alone. The three arrays after slid run in parallel: value i is the slider times
    /// multiplier i, saved under key i. Nature and music are laid out the same way.
    /// </summary>
    public Slider[] sliderEffect = Array.Empty<Slider>();
    public Slider[] slid = Array.Empty<Slider>();
    public float[] SesDegerleriEffect = Array.Empty<float>();
    public float[] sesEffectMiktarCarpimi = Array.Empty<float>();
    public string[] effectKayitAdlari = Array.Empty<string>();

    public Slider[] sliderNature = Array.Empty<Slider>();
    public Slider[] Slinat = Array.Empty<Slider>();
    public float[] SesDegerleriNature = Array.Empty<float>();
    public float[] sesNatureMiktarCarpimi = Array.Empty<float>();
    public string[] natureKayitAdlari = Array.Empty<string>();

    public Slider[] sliderMusic = Array.Empty<Slider>();
    public Slider[] slidMuc = Array.Empty<Slider>();
    public float[] SesDegerlerMusic = Array.Empty<float>();
    public float[] sesMusicMiktarCarpimi = Array.Empty<float>();
    public string[] musicKayitAdlari = Array.Empty<string>();

    public void EffectSesAyari()
    {
        Store(sliderEffect, SesDegerleriEffect, sesEffectMiktarCarpimi, effectKayitAdlari, PrefKeys.SliderEffect);
        ApplyEffects();
    }

    public void NatureSesAyari()
    {
        Store(sliderNature, SesDegerleriNature, sesNatureMiktarCarpimi, natureKayitAdlari, PrefKeys.SliderNature);
        Apply(natureSounds, SesDegerleriNature);
    }

    public void MusicSesAyari()
    {
        Store(sliderMusic, SesDegerlerMusic, sesMusicMiktarCarpimi, musicKayitAdlari, PrefKeys.SliderMusic);
        Apply(Musics, SesDegerlerMusic);
    }

    public void EffectSesAyariCagir()
    {
        // When no volume is saved, Load returns false and the sources keep the volumes they
        // already have.
        if (Load(sliderEffect, SesDegerleriEffect, effectKayitAdlari, PrefKeys.SliderEffect)) ApplyEffects();
    }

    public void NatureSesAyariCagir()
    {
        if (Load(sliderNature, SesDegerleriNature, natureKayitAdlari, PrefKeys.SliderNature)) Apply(natureSounds, SesDegerleriNature);
    }

    public void MusicSesAyariCagir()
    {
        if (Load(sliderMusic, SesDegerlerMusic, musicKayitAdlari, PrefKeys.SliderMusic)) Apply(Musics, SesDegerlerMusic);
    }

    public void SiraDegistirEffect(int sliderSiraDegistir) => Order(sliderEffect, slid, sliderSiraDegistir);
    public void SiraDegistirNature(int sliderSiraDegistir) => Order(sliderNature, Slinat, sliderSiraDegistir);
    public void SiraDegistirMusic(int sliderSiraDegistir) => Order(sliderMusic, slidMuc, sliderSiraDegistir);

    /// <summary>0 keeps the sliders' order, anything else swaps it; the slider placed last decides.</summary>
    private static void Order(Slider[] ordered, Slider[] sliders, int swap)
    {
        // Both arrays need two entries, or the order stays as it is. With swap 1, sliders[1] goes
        // first and sliders[0] last, so Store ends on the value of sliders[0].
        if (ordered.Length < 2 || sliders.Length < 2) return;
        ordered[0] = swap == 0 ? sliders[0] : sliders[1];
        ordered[1] = swap == 0 ? sliders[1] : sliders[0];
    }

    /// <summary>Every value = slider × its multiplier, stored under its key; the group key gets the slider.</summary>
    private void Store(Slider[] ordered, float[] values, float[] multipliers, string[] keys, string groupKey)
    {
        var last = 0f;
        // The shortest array sets the limit, so a value lacking a multiplier or a key is left
        // alone.
        var count = Math.Min(values.Length, Math.Min(multipliers.Length, keys.Length));
        foreach (var slider in ordered)
        {
            if (slider is null) continue;
            last = slider.value;
            for (var i = 0; i < count; i++)
            {
                // Each slider overwrites the results of the one before: positions 0.8 and then 0.5
                // with a multiplier of 0.4 give 0.32 and then 0.2, and 0.2 stays.
                values[i] = slider.value * multipliers[i];
                PlayerPrefs.SetFloat(keys[i], values[i]);
            }
        }
        // The bare position is saved apart from the volumes, so Load can place the sliders without
        // dividing a multiplier out.
        PlayerPrefs.SetFloat(groupKey, last);
    }

    /// <summary>Shows the stored slider position; true when any value of the group is stored (all are then read).</summary>
    private bool Load(Slider[] sliders, float[] values, string[] keys, string groupKey)
    {
        if (PlayerPrefs.HasKey(groupKey))
        {
            var position = PlayerPrefs.GetFloat(groupKey);
            foreach (var slider in sliders) slider?.SetValueWithoutNotify(position);
        }
        var anyStored = false;
        foreach (var key in keys) anyStored |= PlayerPrefs.HasKey(key);
        if (!anyStored) return false;
        var count = Math.Min(values.Length, keys.Length);
        for (var i = 0; i < count; i++) values[i] = PlayerPrefs.GetFloat(keys[i]);
        return true;
    }

    private static void Apply(AudioSource[] sources, float[] values)
    {
        // Value i goes to source i; surplus entries in the longer array and empty source slots are
        // passed over.
        var count = Math.Min(sources.Length, values.Length);
        for (var i = 0; i < count; i++)
            if (sources[i] is { } source) source.volume = values[i];
    }

    /// <summary>Values 0–18 set their own source; 20, 23 and 24 set sources 19, 20 and 21; 25 the trap group.</summary>
    private void ApplyEffects()
    {
        var values = SesDegerleriEffect;
        // Each step checks the length first, so an array of 21 values sets sources 0 to 19 and
        // leaves the later ones unchanged.
        for (var k = 0; k <= 18 && k < values.Length; k++) SetVolume(k, values[k]);
        if (values.Length > 20) SetVolume(19, values[20]);
        if (values.Length > 23) SetVolume(20, values[23]);
        if (values.Length > 24) SetVolume(21, values[24]);
        if (values.Length > TrapGroupValue && normalSes.Length > TrapGroupSound && normalSes[TrapGroupSound] is { } group)
            SetTrapGroup(group, values[TrapGroupValue]);
    }

    private void SetVolume(int source, float volume)
    {
        // An absent source is skipped, so a shorter normalSes does not stop the remaining values
        // from being applied.
        if (source < normalSes.Length && normalSes[source] is { } s) s.volume = volume;
    }

    /// <summary>Every source held in child 2 of each child of the trap group, and the group's own source.</summary>
    private static void SetTrapGroup(AudioSource group, float volume)
    {
        group.volume = volume;
        var root = group.transform;
        for (var c = 0; c < root.childCount; c++)
        {
            var member = root.GetChild(c);
            // Child 2 exists only from three children up; a member with fewer is passed over.
            if (member.childCount <= TrapSourcesChild) continue;
            // Inactive objects are included, so a trap switched on later already has the chosen
            // volume.
            foreach (var source in member.GetChild(TrapSourcesChild).gameObject.GetComponentsInChildren<AudioSource>(includeInactive: true))
                source.volume = volume;
        }
    }
}
