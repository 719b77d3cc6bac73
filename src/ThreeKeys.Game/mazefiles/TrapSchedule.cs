namespace ThreeKeys.Game.MazeFiles;

/// <summary>The level at which each trap class first appears: a few gentle ones first, every class by level 24.</summary>
internal static class TrapSchedule
{
    private static readonly (string Class, int Level)[] Introductions =
    [
        ("ZeminDiken", 0), ("DuzMerdane", 1), ("TriggerZeminDiken", 2), ("YatayMerdane", 3), ("AtesTuzak", 4),
        ("Tuzak6", 5), ("BicakHareket", 5), ("DuvarDiken", 6), ("Salincak", 6), ("DikenKup", 7), ("PlatformTrigger", 7),
        ("Tuzak2", 8), ("İleriGeriTuzak", 8), ("AsiliBalta", 9), ("KareTuzak", 9), ("EtrafindaDon", 10), ("OkKomponentAktif", 10),
        ("DikeyMerdane", 11), ("Tuzak3", 11), ("Tuzak_10_11", 12), ("PlatformHareketli", 12), ("Pervane", 13), ("Tuzak8", 13),
        ("AtesDemirHareket", 14), ("PlatformDiken", 14), ("Bicak", 15), ("Tuzak4_Ok", 15), ("DikeyMerdaneDortgen", 16),
        ("UzayanDuvarDiken", 16), ("RuzgarGulu", 17), ("PlatformEtrafindaDon", 17), ("AtesHareketTuzak", 18), ("Tuzak14", 18),
        ("IkiliSalincak", 19), ("MizrakTakip", 19), ("MakaraTuzak", 20), ("TuzakHareket", 20), ("Tuzak5", 21),
        ("AtesEtFirlat", 21), ("Tuzak9", 22), ("TuzakDondur", 22), ("Tuzak1", 23), ("Tuzak15", 23), ("TuzakAsansor", 24),
        ("KuvvetUygula", 24),
    ];

    /// <summary>Classes that appear for the first time at this level.</summary>
    public static List<TrapClass> IntroducedAt(int level) => Select(entry => entry == level);

    /// <summary>Classes a level may use: every one introduced at it or before.</summary>
    public static List<TrapClass> AvailableAt(int level) => Select(entry => entry <= level);

    private static List<TrapClass> Select(Func<int, bool> wanted)
    {
        var classes = new List<TrapClass>();
        foreach (var (name, level) in Introductions)
            if (wanted(level)) classes.Add(TrapCatalog.Get(name));
        return classes;
    }
}
