namespace ThreeKeys.Game.Core;

/// <summary>The four kinds of member a save record has.</summary>
internal enum SaveMemberKind
{
    Int32,
    Single,
    Int32Array,
    SingleArray,
}

/// <summary>One member of the save record: its name in the file, its kind, and how to reach it.</summary>
internal abstract class SaveMember
{
    protected SaveMember(string name, SaveMemberKind kind, int minimumLength)
    {
        Name = name;
        Kind = kind;
        MinimumLength = minimumLength;
    }

    public string Name { get; }
    public SaveMemberKind Kind { get; }

    /// <summary>For arrays, the fewest entries the game indexes into; 0 for single values.</summary>
    public int MinimumLength { get; }

    public bool IsArray => Kind is SaveMemberKind.Int32Array or SaveMemberKind.SingleArray;
}

internal sealed class SaveMember<T> : SaveMember
{
    public SaveMember(string name, SaveMemberKind kind, int minimumLength, Func<SaveObject, T> get, Action<SaveObject, T> set)
        : base(name, kind, minimumLength)
    {
        Get = get;
        Set = set;
    }

    public Func<SaveObject, T> Get { get; }
    public Action<SaveObject, T> Set { get; }
}

/// <summary>
/// The layout of the save record in the file: the 34 members in file order, and the array lengths the
/// game relies on. The writer, the reader and the checks before a save all work from this one table.
/// </summary>
internal static class SaveRecordShape
{
    public const string ClassName = "SaveObject";

    /// <summary>No array of the record comes near this; a file that claims more is not ours.</summary>
    public const int MaxArrayLength = 1024;

    public const int CharacterCount = 21;
    public const int SkillCount = 6;
    public const int LevelEntryCount = 51;
    public const int LandscapeCount = 4;
    public const int MissionLineCount = 6;
    public const int MissionStageCount = 4;

    public static readonly SaveMember[] Members =
    {
        Int("karakterId", s => s.karakterId, (s, v) => s.karakterId = v),
        Int("CoinPara", s => s.CoinPara, (s, v) => s.CoinPara = v),
        Ints("satinAlindi", CharacterCount, s => s.satinAlindi, (s, v) => s.satinAlindi = v),
        Int("gizliKarakterAlindi", s => s.gizliKarakterAlindi, (s, v) => s.gizliKarakterAlindi = v),
        Ints("skillSeviyeler", SkillCount, s => s.skillSeviyeler, (s, v) => s.skillSeviyeler = v),
        Floats("skillDegerler", SkillCount, s => s.skillDegerler, (s, v) => s.skillDegerler = v),
        Ints("gerekCoinPara", SkillCount, s => s.gerekCoinPara, (s, v) => s.gerekCoinPara = v),
        Floats("seviyeFillAmount", SkillCount, s => s.seviyeFillAmount, (s, v) => s.seviyeFillAmount = v),
        Ints("skillAdet", SkillCount, s => s.skillAdet, (s, v) => s.skillAdet = v),
        Float("canFillAmount", s => s.canFillAmount, (s, v) => s.canFillAmount = v),
        Int("canAdet", s => s.canAdet, (s, v) => s.canAdet = v),
        Ints("bolum", LevelEntryCount, s => s.bolum, (s, v) => s.bolum = v),
        Int("manzaraId", s => s.manzaraId, (s, v) => s.manzaraId = v),
        Int("havaDurumuId", s => s.havaDurumuId, (s, v) => s.havaDurumuId = v),
        Ints("ManzaraSatinAlindi", LandscapeCount, s => s.ManzaraSatinAlindi, (s, v) => s.ManzaraSatinAlindi = v),
        Ints("hedefGorevlerAdet", MissionLineCount, s => s.hedefGorevlerAdet, (s, v) => s.hedefGorevlerAdet = v),
        Ints("CharacterOdulTopla", MissionStageCount, s => s.CharacterOdulTopla, (s, v) => s.CharacterOdulTopla = v),
        Ints("characterOdulIslemOnceligi", MissionStageCount, s => s.characterOdulIslemOnceligi, (s, v) => s.characterOdulIslemOnceligi = v),
        Int("CharacterOdulAl", s => s.CharacterOdulAl, (s, v) => s.CharacterOdulAl = v),
        Ints("SkillOdulTopla", MissionStageCount, s => s.SkillOdulTopla, (s, v) => s.SkillOdulTopla = v),
        Ints("skillOdulIslemOnceligi", MissionStageCount, s => s.skillOdulIslemOnceligi, (s, v) => s.skillOdulIslemOnceligi = v),
        Int("SkillOdulAl", s => s.SkillOdulAl, (s, v) => s.SkillOdulAl = v),
        Ints("StarOdulTopla", MissionStageCount, s => s.StarOdulTopla, (s, v) => s.StarOdulTopla = v),
        Ints("starOdulIslemOnceligi", MissionStageCount, s => s.starOdulIslemOnceligi, (s, v) => s.starOdulIslemOnceligi = v),
        Int("StarOdulAl", s => s.StarOdulAl, (s, v) => s.StarOdulAl = v),
        Ints("CoinOdulTopla", MissionStageCount, s => s.CoinOdulTopla, (s, v) => s.CoinOdulTopla = v),
        Ints("coinOdulIslemOnceligi", MissionStageCount, s => s.coinOdulIslemOnceligi, (s, v) => s.coinOdulIslemOnceligi = v),
        Int("CoinOdulAl", s => s.CoinOdulAl, (s, v) => s.CoinOdulAl = v),
        Ints("TreasureOdulTopla", MissionStageCount, s => s.TreasureOdulTopla, (s, v) => s.TreasureOdulTopla = v),
        Ints("treasureOdulIslemOnceligi", MissionStageCount, s => s.treasureOdulIslemOnceligi, (s, v) => s.treasureOdulIslemOnceligi = v),
        Int("TreasureOdulAl", s => s.TreasureOdulAl, (s, v) => s.TreasureOdulAl = v),
        Ints("SpinOdulTopla", MissionStageCount, s => s.SpinOdulTopla, (s, v) => s.SpinOdulTopla = v),
        Ints("spinOdulIslemOnceligi", MissionStageCount, s => s.spinOdulIslemOnceligi, (s, v) => s.spinOdulIslemOnceligi = v),
        Int("SpinOdulAl", s => s.SpinOdulAl, (s, v) => s.SpinOdulAl = v),
    };

    /// <summary>
    /// Why the game could not run with this record (a missing array, one too short to index or
    /// implausibly long), or null when it is fine.
    /// </summary>
    public static string? Problem(SaveObject record)
    {
        foreach (var member in Members)
        {
            int? length;
            switch (member)
            {
                case SaveMember<int[]> ints: length = ints.Get(record)?.Length; break;
                case SaveMember<float[]> floats: length = floats.Get(record)?.Length; break;
                default: continue;
            }
            var problem = LengthProblem(member, length);
            if (problem is not null) return problem;
        }
        return null;
    }

    /// <summary>Why an array member of this length is not acceptable, or null; a null length is a missing array.</summary>
    public static string? LengthProblem(SaveMember member, int? length)
    {
        if (length is null) return $"{member.Name} is missing";
        if (length < member.MinimumLength) return $"{member.Name} has {length} entries, fewer than {member.MinimumLength}";
        if (length > MaxArrayLength) return $"{member.Name} has {length} entries, more than {MaxArrayLength}";
        return null;
    }

    private static SaveMember<int> Int(string name, Func<SaveObject, int> get, Action<SaveObject, int> set) =>
        new(name, SaveMemberKind.Int32, 0, get, set);

    private static SaveMember<float> Float(string name, Func<SaveObject, float> get, Action<SaveObject, float> set) =>
        new(name, SaveMemberKind.Single, 0, get, set);

    private static SaveMember<int[]> Ints(string name, int minimumLength, Func<SaveObject, int[]> get, Action<SaveObject, int[]> set) =>
        new(name, SaveMemberKind.Int32Array, minimumLength, get, set);

    private static SaveMember<float[]> Floats(string name, int minimumLength, Func<SaveObject, float[]> get, Action<SaveObject, float[]> set) =>
        new(name, SaveMemberKind.SingleArray, minimumLength, get, set);
}
