/*
 * Builds the table of trap classes once, when the type is first used, and answers lookups by name
 * from it. Entries come from Class, either directly or through Shuttle, TimedSpike, TriggeredSpike
 * and Rotator, which fill in field sets shared by similar traps. The one- and two-letter helpers,
 * Delay and Speed make the parameters and fix their type, default and role. TrapSchedule fetches
 * classes through Get, and TrapValues then turns the parameters into the values of a generated
 * trap by role. The table is not changed after it is built, so the same TrapClass objects serve
 * every level.
 */
namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// Every trap a level can place, with its scene fields and their usual values at our scale: cells 10 units wide,
/// a character about 5 units tall, distances in the trap's local units.
/// </summary>
public static class TrapCatalog
{
    /// <summary>The spear follower's field naming the trap it follows, by its index in the level's trap list.</summary>
    public const string FollowedTrap = "trs";

    /// <summary>
    /// Names must be unique, since ByName is built from this list and a repeated name would throw
    /// while the type initializes. They must also match the names in TrapSchedule character for
    /// character, including the dotted capital in "İleriGeriTuzak", because the lookup is ordinal.
    /// The helper chosen for a field decides what the generator does with it: Delay is redrawn for
    /// each trap, Speed is scaled with the level, and the rest keep the number written here. So
    /// "Hiz" of TuzakAsansor, made with F, stays 2 at any level, while "hiz" of Tuzak6 does not.
    /// </summary>
    public static IReadOnlyList<TrapClass> All { get; } =
    [
        // Sliding hazards
        Shuttle("DuzMerdane", "duzMerdaneHiz", 4f, 3.5f),
        Shuttle("YatayMerdane", "yatayMerdaneHiz", 4f, 3.5f),
        Class("DikeyMerdane", TrapFamily.Sliding, TrapDanger.Timed, TrapMounting.Floor,
            Delay("baslamaZamani"), Speed("bicakHiz", 4f), F("artiMesafe", 3.5f), F("eksiMesafe", -3.5f),
            F("artiMesafeYarim", 2.5f), F("eksiMesafeYarim", -2.5f), B("yumusakGecisAktif", true), F("hizLimiti", 5f)),
        Class("DikeyMerdaneDortgen", TrapFamily.Sliding, TrapDanger.Always, TrapMounting.Floor,
            B("duzTers", false), Speed("hiz", 3f)),
        Shuttle("BicakHareket", "bicakHiz", 6f, 4.1f),
        Shuttle("KareTuzak", "bicakHiz", 5f, 3.5f),
        Class("DikenKup", TrapFamily.Sliding, TrapDanger.Timed, TrapMounting.Floor,
            Delay("baslamaZamani"), Speed("kupHiz", 4f), F("artiMesafe", 3.5f), F("eksiMesafe", -3.5f)),
        Class("AtesDemirHareket", TrapFamily.Sliding, TrapDanger.Timed, TrapMounting.Floor,
            Delay("baslamaZamani"), Speed("bicakHiz", 4f), F("artiMesafe", 3.5f), F("eksiMesafe", -3.5f)),
        Class("Tuzak6", TrapFamily.Sliding, TrapDanger.Timed, TrapMounting.Floor, Speed("hiz", 5f), Delay("zaman")),
        Class("Tuzak8", TrapFamily.Sliding, TrapDanger.Timed, TrapMounting.Floor, Speed("hiz", 3f), Delay("zaman")),
        Class("İleriGeriTuzak", TrapFamily.Sliding, TrapDanger.Timed, TrapMounting.Floor,
            Speed("hiz", 5f), Delay("zaman"), FL("mesafe", 4f, -4f)),

        // Spikes
        TimedSpike("ZeminDiken", TrapMounting.Floor, -0.7f),
        TimedSpike("DuvarDiken", TrapMounting.Wall, -0.8f),
        Class("Tuzak2", TrapFamily.Spikes, TrapDanger.Timed, TrapMounting.Wall,
            F("cikisBeklemeZaman", 2f), F("girisBeklemeZaman", 1f), B("yukariAsagiDikenAktif", false), Delay("baslamaZamani")),
        Class("Tuzak3", TrapFamily.Spikes, TrapDanger.Timed, TrapMounting.Wall,
            F("cikisBeklemeZaman", 2f), F("girisBeklemeZaman", 1f), B("otomatikAktif", false), Delay("baslamaZamani")),
        TriggeredSpike("TriggerZeminDiken", -0.7f),
        TriggeredSpike("PlatformDiken", -0.4f),
        Class("Tuzak_10_11", TrapFamily.Spikes, TrapDanger.Timed, TrapMounting.Floor, F("zaman", 0.5f), F("girmeZamani", 1.2f)),
        Class("UzayanDuvarDiken", TrapFamily.Spikes, TrapDanger.Timed, TrapMounting.Wall,
            Delay("baslamaZamani"), F("animasyonHiz", 1f), B("uzayanDuvarAniDegis", false)),
        Class("MizrakTakip", TrapFamily.Spikes, TrapDanger.Timed, TrapMounting.Floor,
            I(FollowedTrap, 0), F("x", 0f), F("y", 2f), F("z", 0f)),

        // Fire and arrows
        Class("AtesTuzak", TrapFamily.FireAndArrows, TrapDanger.Timed, TrapMounting.Floor,
            F("atesCikisZamani", 2.5f), F("atesGirisZamani", 1.5f), Delay("atesiCagirZaman")),
        Class("AtesHareketTuzak", TrapFamily.FireAndArrows, TrapDanger.Always, TrapMounting.Floor,
            Speed("donmeHizi", 60f), B("tersDuzAktif", false), F("duzZamani", 3f), F("tersZamani", 6f), Delay("baslamaZamani"),
            B("animasyonAktif", false), F("animasyonHiz", 1f), BL("animasyonDegis", false, false, false, false)),
        Class("AtesEtFirlat", TrapFamily.FireAndArrows, TrapDanger.Timed, TrapMounting.Floor, Delay("firlatmaSuresi")),
        Class("OkKomponentAktif", TrapFamily.FireAndArrows, TrapDanger.Timed, TrapMounting.Wall,
            I("okSayi", 3), Delay("OkCikis.time"), Speed("Ok.hiz", 25f), F("Ok.yokEtmeSuresi", 0.4f)),
        Class("Tuzak4_Ok", TrapFamily.FireAndArrows, TrapDanger.Timed, TrapMounting.Wall, F("okHiz", 0.5f)),
        Class("TuzakDondur", TrapFamily.FireAndArrows, TrapDanger.Timed, TrapMounting.Floor, F("zyx", 0f)),

        // Platforms
        Class("PlatformHareketli", TrapFamily.Platforms, TrapDanger.None, TrapMounting.Floor,
            Delay("baslamaZamani"), Speed("bicakHiz", 2f), F("artiMesafe", 3f), F("eksiMesafe", -3f),
            F("artiMesafeYarim", 2f), F("eksiMesafeYarim", -2f), B("yumusakGecisAktif", false), B("yukariAsagiAktif", false)),
        Class("PlatformEtrafindaDon", TrapFamily.Platforms, TrapDanger.None, TrapMounting.Floor,
            B("duzTers", false), Delay("baslamaZamani"), Speed("hiz", 30f), FL("donusDegismeZamani", 3f, 6f)),
        Class("PlatformTrigger", TrapFamily.Platforms, TrapDanger.None, TrapMounting.Floor,
            F("platformArtiMesafe", 0f), F("platformEksiMesafe", -1.5f), F("platformHiz", 1.5f)),
        Class("TuzakHareket", TrapFamily.Platforms, TrapDanger.None, TrapMounting.Floor,
            BL("ileriGeri", true, true), FL("ileriGeriMesafe", 3f, -3f), Speed("ileriGeriHiz", 2f),
            BL("triggerYukariAsagi", false, false, false), I("sayi", 0), Delay("baslamaZamani")),
        Class("Tuzak14", TrapFamily.Platforms, TrapDanger.Timed, TrapMounting.Floor, F("zaman", 1f), F("YokEt.saniye", 3f)),
        Class("TuzakAsansor", TrapFamily.Platforms, TrapDanger.None, TrapMounting.Floor,
            F("yukariMesafe", 3f), F("Hiz", 2f), BL("triggerYukariAsagi", false, false, false), I("sayi", 0)),
        Class("KuvvetUygula", TrapFamily.Platforms, TrapDanger.None, TrapMounting.Floor),

        // Rotating and swinging hazards
        Rotator("Pervane", TrapDanger.Always, 90f, tersDuz: false, withAnimation: true),
        Rotator("IkiliSalincak", TrapDanger.Timed, 60f, tersDuz: true, withAnimation: false),
        Rotator("RuzgarGulu", TrapDanger.Always, 45f, tersDuz: false, withAnimation: false),
        Class("MakaraTuzak", TrapFamily.Rotating, TrapDanger.Always, TrapMounting.Floor,
            B("duzTers", true), Delay("baslamaZamani"), Speed("hiz", 60f), FL("donusDegismeZamani", 3f, 6f), B("aniAktif", false)),
        Class("EtrafindaDon", TrapFamily.Rotating, TrapDanger.Always, TrapMounting.Floor, Speed("hiz", 3f)),
        Class("Tuzak9", TrapFamily.Rotating, TrapDanger.Always, TrapMounting.Floor,
            Speed("hiz", 60f), F("asagiYukariDonusHiz", 0.5f), F("zaman", 3f), B("donusDegis", false), Delay("baslamaZamani")),
        Class("Tuzak1", TrapFamily.Rotating, TrapDanger.Always, TrapMounting.Floor, F("tork", 200f)),
        Class("Salincak", TrapFamily.Rotating, TrapDanger.Timed, TrapMounting.Floor, F("animasyonHiz", 1f), Delay("baslamaZamani")),
        Class("AsiliBalta", TrapFamily.Rotating, TrapDanger.Timed, TrapMounting.Floor, F("animasyonHiz", 1f), Delay("baslamaZamani")),
        Class("Bicak", TrapFamily.Rotating, TrapDanger.Timed, TrapMounting.Floor,
            F("animasyonHiz", 1f), Delay("baslamaZamani"), I("animasyonDegistir", 0)),
        Class("Tuzak5", TrapFamily.Rotating, TrapDanger.Timed, TrapMounting.Floor,
            F("animasyonHiz", 1f), B("tuzaklar", false), Delay("baslamaZamani")),
        Class("Tuzak15", TrapFamily.Rotating, TrapDanger.Timed, TrapMounting.Floor, F("animasyonHiz", 1f), Delay("zaman")),
    ];

    /// <summary>
    /// Must stay below All: static initializers run in textual order, and above it All would still
    /// be null here. Ordinal comparison keeps the lookup case-sensitive and independent of the
    /// machine's culture.
    /// </summary>
    private static readonly Dictionary<string, TrapClass> ByName = All.ToDictionary(trapClass => trapClass.Name, StringComparer.Ordinal);

    /// <summary>
    /// On an unknown name this returns false and trapClass is null despite its non-nullable type,
    /// so read it only after a true result.
    /// </summary>
    public static bool TryGet(string name, out TrapClass trapClass) => ByName.TryGetValue(name, out trapClass!);

    /// <summary>
    /// For names that have to exist, such as those in TrapSchedule: a misspelled one throws with
    /// the name in the message instead of passing a null on. Use TryGet where an unknown name is an
    /// ordinary case.
    /// </summary>
    public static TrapClass Get(string name) =>
        TryGet(name, out var trapClass) ? trapClass : throw new KeyNotFoundException($"No trap class '{name}'.");

    /// <summary>
    /// The travel limits are symmetric around the trap's own position, and the "Yarim" pair lies
    /// one unit inside them: a bound of 3.5 gives 3.5 and -3.5, then 2.5 and -2.5. Keep bound above
    /// 1, or the inner pair reaches zero or swaps signs. Only speedField differs in name between
    /// these traps, so it is passed in.
    /// </summary>
    private static TrapClass Shuttle(string name, string speedField, float speed, float bound) =>
        Class(name, TrapFamily.Sliding, TrapDanger.Timed, TrapMounting.Floor,
            Delay("baslamaZamani"), Speed(speedField, speed), F("artiMesafe", bound), F("eksiMesafe", -bound),
            F("artiMesafeYarim", bound - 1f), F("eksiMesafeYarim", 1f - bound), B("yumusakGecisAktif", false));

    /// <summary>
    /// The inner position is negative and the outer one 0, so the spike travels up to its own
    /// origin. Its "hiz" is made with F rather than Speed, which keeps it at 0.3 on every level;
    /// only the start delay varies between generated traps.
    /// </summary>
    private static TrapClass TimedSpike(string name, TrapMounting mounting, float inPosition) =>
        Class(name, TrapFamily.Spikes, TrapDanger.Timed, mounting,
            F("cikisBeklemeZaman", 2f), F("girisBeklemeZaman", 1f), Delay("baslamaZanani"),
            F("girisPosizyon", inPosition), F("cikisPosizyon", 0f), F("hiz", 0.3f));

    /// <summary>
    /// No field here has the Delay or Speed role, so generated traps of these classes get exactly
    /// these values at every level.
    /// </summary>
    private static TrapClass TriggeredSpike(string name, float downPosition) =>
        Class(name, TrapFamily.Spikes, TrapDanger.Timed, TrapMounting.Floor,
            F("cikisZamani", 0.5f), F("girisZamani", 1.2f), F("girisPosizyon", downPosition), F("cikisPosizyon", 0f), F("hiz", 0.3f));

    /// <summary>
    /// One flag, tersDuz, sets both the reversing and the "yumusakGecisAktif" field, so the two go
    /// together for these traps. The danger is passed in because a rotator that leaves gaps is
    /// Timed, while one rated Always may only be placed where a way around it remains.
    /// </summary>
    private static TrapClass Rotator(string name, TrapDanger danger, float speed, bool tersDuz, bool withAnimation)
    {
        // The two "HiziZamani" values fall midway through the periods given before them: 1.5 is
        // half of 3, and 4.5 lies halfway between 3 and 6. The limit is one and a half times the
        // default speed, so 90 gives 135 and 45 gives 67.5; as a fixed field it keeps that number
        // when the speed is scaled.
        List<TrapParameter> fields =
        [
            Delay("donmeZamani"), Speed("donmeHizi", speed), B("tersDuzDonmeAktif", tersDuz),
            F("duzDonmeZamani", 3f), F("tersDonmeZamani", 6f), F("duzDonmeHiziZamani", 1.5f), F("tersDonmeHiziZamani", 4.5f),
            B("yumusakGecisAktif", tersDuz), F("donmeHizLimiti", speed * 1.5f),
        ];
        // Added only where asked for, so for the other rotators Find returns null for these names
        // and TrapValues.Draw creates no entry for them.
        if (withAnimation) fields.AddRange([B("animasyonAktif", false), F("animasyonHiz", 1f)]);
        return Class(name, TrapFamily.Rotating, danger, TrapMounting.Floor, [.. fields]);
    }

    /// <summary>
    /// The parameter order given by the caller is kept, and it is the order in which
    /// TrapValues.Draw takes its random numbers, so reordering fields changes what a seed produces.
    /// With no parameters, as for KuvvetUygula, the list is empty rather than null.
    /// </summary>
    private static TrapClass Class(string name, TrapFamily family, TrapDanger danger, TrapMounting mounting, params TrapParameter[] parameters) =>
        new(name, family, danger, mounting, parameters);

    /// <summary>
    /// The role is left at its default, Fixed, here and in the four helpers below, so generated
    /// traps take the value as it stands.
    /// </summary>
    private static TrapParameter F(string name, float value) => new(name, ParameterType.Float, TrapValue.Of(value));
    private static TrapParameter I(string name, int value) => new(name, ParameterType.Int, TrapValue.Of(value));
    private static TrapParameter B(string name, bool value) => new(name, ParameterType.Bool, TrapValue.Of(value));
    /// <summary>
    /// The number of values given also becomes the parameter's Length: 3 and 6 for
    /// "donusDegismeZamani" make it a list of two.
    /// </summary>
    private static TrapParameter FL(string name, params float[] values) => new(name, ParameterType.FloatList, TrapValue.List(values));
    private static TrapParameter BL(string name, params bool[] values) => new(name, ParameterType.BoolList, TrapValue.List(values));
    /// <summary>
    /// The default of 0 is not what a generated trap gets: TrapValues.Draw replaces it with a
    /// number from 0 to 2.5 in tenths.
    /// </summary>
    private static TrapParameter Delay(string name) => new(name, ParameterType.Float, TrapValue.Of(0f), ParameterRole.Delay);
    /// <summary>
    /// The value is the base that TrapValues.Draw multiplies by the level's speed factor and rounds
    /// to a tenth: a base of 3 at a factor of 1.25 gives 3.75, stored as 3.8.
    /// </summary>
    private static TrapParameter Speed(string name, float value) => new(name, ParameterType.Float, TrapValue.Of(value), ParameterRole.Speed);
}
