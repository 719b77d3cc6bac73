/*
 * Guards the names under which values are stored: their uniqueness, the one permitted overlap, the
 * array lengths and the exact text of odd spellings. Constants of PrefKeys are gathered by
 * reflection, so a new one is checked without further work, while the names in SceneKeyNames are
 * listed by hand in SceneKeys and a new array must be added there. Comparisons are ordinal, so
 * names that differ in case count as different.
 */
using System.Reflection;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Tests.Core;

public sealed class PrefKeysTests
{
    /// <summary>
    /// The only names that may occur both in PrefKeys and in SceneKeyNames.
    /// </summary>
    private static readonly string[] TrapSoundKeys = { PrefKeys.DikenOkSes, PrefKeys.DikenSes, PrefKeys.Wizard };

    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones; non-public constants are not
    /// seen either.
    /// </summary>
    private static List<string> FixedKeys() =>
        typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

    /// <summary>
    /// Repeats are kept in the list, because the uniqueness test finds them by comparing the full
    /// count with the distinct count.
    /// </summary>
    private static List<string> SceneKeys()
    {
        var keys = new List<string>();
        keys.AddRange(SceneKeyNames.GizliSandikString);
        keys.AddRange(SceneKeyNames.KaliciYildizKayit);
        keys.AddRange(SceneKeyNames.LevelAd);
        keys.AddRange(SceneKeyNames.FillText);
        keys.AddRange(SceneKeyNames.EffectKayitAdlari);
        keys.AddRange(SceneKeyNames.NatureKayitAdlari);
        keys.AddRange(SceneKeyNames.MusicKayitAdlari);
        keys.Add(SceneKeyNames.HourlyRewardKayitAdi);
        keys.Add(SceneKeyNames.HourlyRewardButonAdetKayit);
        keys.Add(SceneKeyNames.CarkRewardKayitAdi);
        return keys;
    }

    [Fact]
    public void Every_key_is_distinct_except_the_trap_sounds_shared_with_the_effect_volumes()
    {
        var fixedKeys = FixedKeys();
        var sceneKeys = SceneKeys();

        // The fixed count shows that reflection really found the constants; adding or removing a
        // public string constant means changing it.
        Assert.Equal(27, fixedKeys.Count);
        Assert.Equal(fixedKeys.Count, fixedKeys.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(sceneKeys.Count, sceneKeys.Distinct(StringComparer.Ordinal).Count());
        // Both sides are sorted, so only membership matters: a fourth shared name fails, and so
        // does a trap sound missing from the scene names.
        Assert.Equal(TrapSoundKeys.Order(StringComparer.Ordinal),
            fixedKeys.Intersect(sceneKeys, StringComparer.Ordinal).Order(StringComparer.Ordinal));
        Assert.All(fixedKeys.Concat(sceneKeys), key => Assert.False(string.IsNullOrWhiteSpace(key)));
    }

    [Theory]
    [InlineData(PrefKeys.DikenOkSes)]
    [InlineData(PrefKeys.DikenSes)]
    [InlineData(PrefKeys.Wizard)]
    public void Each_trap_sound_key_is_one_of_the_effect_volumes_that_drive_no_source_directly(string key)
    {
        var effects = SceneKeyNames.EffectKayitAdlari;
        int[] volumesWithoutSource = { 19, 21, 22 };

        // Exactly one match is required first, since IndexOf would give -1 for a missing name and
        // only the first place of a repeated one.
        Assert.Single(effects, name => name == key);
        Assert.Contains(Array.IndexOf(effects, key), volumesWithoutSource);
    }

    [Theory]
    [InlineData(nameof(SceneKeyNames.GizliSandikString), 51)]
    [InlineData(nameof(SceneKeyNames.KaliciYildizKayit), 51)]
    [InlineData(nameof(SceneKeyNames.LevelAd), 51)]
    [InlineData(nameof(SceneKeyNames.FillText), 51)]
    [InlineData(nameof(SceneKeyNames.EffectKayitAdlari), 26)]
    [InlineData(nameof(SceneKeyNames.NatureKayitAdlari), 10)]
    [InlineData(nameof(SceneKeyNames.MusicKayitAdlari), 4)]
    public void Key_name_arrays_have_one_entry_per_value(string array, int length)
    {
        // The field is static, so GetValue takes no instance; nameof in the data rows turns a
        // renamed array into a build error instead of a failed lookup.
        var names = (string[])typeof(SceneKeyNames).GetField(array)!.GetValue(null)!;

        Assert.Equal(length, names.Length);
    }

    // Stored names that look like typos but must be kept letter for letter.
    [Theory]
    [InlineData(PrefKeys.CurrentEnergy, "CurrentEnergyy")]
    [InlineData(PrefKeys.NextEnergyTime, "NextEnergyTimee")]
    [InlineData(PrefKeys.LastEnergyTime, "LastEnergyTimee")]
    [InlineData(PrefKeys.NextCoinTime, "NextCoinTimee")]
    [InlineData(PrefKeys.LastCoinTime, "LastCoinTimee")]
    [InlineData(PrefKeys.SliderSensivity, "slidersensivity")]
    [InlineData(PrefKeys.SliderEffect, "slidereffect")]
    [InlineData(PrefKeys.SliderNature, "sliderNature")]
    [InlineData(PrefKeys.SeviyeYesit, "seviyeyesit")]
    [InlineData(PrefKeys.DikenOkSes, "dikenOkSes")]
    public void Oddly_spelt_keys_keep_their_stored_text(string key, string stored) => Assert.Equal(stored, key);
}
