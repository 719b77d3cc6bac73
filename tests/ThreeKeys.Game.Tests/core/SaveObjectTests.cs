/*
 * Pins the shape of the save record and the content of a new one. SaveObjectTests holds one
 * hand-written table of member names and types and compares both the reflected fields and the
 * layout table SaveRecordShape.Members with it, so neither can drift from the other unnoticed. It
 * then copies a record through the accessors of the layout table to show that they reach the
 * fields. DefaultSaveRecordTests checks what DefaultSaveRecord.Create returns: its values, the
 * separateness of its arrays, and that SaveRecordShape finds no problem in it.
 */
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Tests.Core;

public sealed class SaveObjectTests
{
    /// <summary>The record's members in file order; the save file depends on every name, type and place.</summary>
    private static readonly (string Name, Type Type)[] ExpectedFields =
    {
        ("karakterId", typeof(int)), ("CoinPara", typeof(int)), ("satinAlindi", typeof(int[])),
        ("gizliKarakterAlindi", typeof(int)), ("skillSeviyeler", typeof(int[])), ("skillDegerler", typeof(float[])),
        ("gerekCoinPara", typeof(int[])), ("seviyeFillAmount", typeof(float[])), ("skillAdet", typeof(int[])),
        ("canFillAmount", typeof(float)), ("canAdet", typeof(int)), ("bolum", typeof(int[])),
        ("manzaraId", typeof(int)), ("havaDurumuId", typeof(int)), ("ManzaraSatinAlindi", typeof(int[])),
        ("hedefGorevlerAdet", typeof(int[])),
        ("CharacterOdulTopla", typeof(int[])), ("characterOdulIslemOnceligi", typeof(int[])), ("CharacterOdulAl", typeof(int)),
        ("SkillOdulTopla", typeof(int[])), ("skillOdulIslemOnceligi", typeof(int[])), ("SkillOdulAl", typeof(int)),
        ("StarOdulTopla", typeof(int[])), ("starOdulIslemOnceligi", typeof(int[])), ("StarOdulAl", typeof(int)),
        ("CoinOdulTopla", typeof(int[])), ("coinOdulIslemOnceligi", typeof(int[])), ("CoinOdulAl", typeof(int)),
        ("TreasureOdulTopla", typeof(int[])), ("treasureOdulIslemOnceligi", typeof(int[])), ("TreasureOdulAl", typeof(int)),
        ("SpinOdulTopla", typeof(int[])), ("spinOdulIslemOnceligi", typeof(int[])), ("SpinOdulAl", typeof(int)),
    };

    [Fact]
    public void Has_the_34_fields_in_file_order_and_nothing_else()
    {
        // Arrays are compared entry by entry, so two swapped fields fail just as a renamed or
        // retyped one does.
        var fields = SampleRecords.Fields.Select(f => (f.Name, f.FieldType)).ToArray();
        Assert.Equal(ExpectedFields, fields);
        Assert.Empty(typeof(SaveObject).GetProperties());
        // An auto-property keeps its value in a private backing field, so this lookup catches
        // state that a scan of public fields would miss.
        Assert.Empty(typeof(SaveObject).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance));
    }

    [Fact]
    public void The_file_layout_table_follows_the_fields()
    {
        // The last arm turns any kind but the three named into float[], so a kind added later
        // fails here unless its field really is a float[].
        var layout = SaveRecordShape.Members.Select(m => (m.Name, m.Kind switch
        {
            SaveMemberKind.Int32 => typeof(int),
            SaveMemberKind.Single => typeof(float),
            SaveMemberKind.Int32Array => typeof(int[]),
            _ => typeof(float[]),
        })).ToArray();
        Assert.Equal(ExpectedFields, layout);
    }

    [Fact]
    public void The_layout_table_reaches_each_field_it_names()
    {
        var record = SampleRecords.Distinct();
        // The copy starts with null arrays and zero numbers, so a field that no accessor reaches
        // keeps its default and differs from the source.
        var copy = new SaveObject();
        foreach (var member in SaveRecordShape.Members)
        {
            // The typed member picks the accessor pair. Get reads the source and Set writes the
            // copy, so a pair that disagrees puts the value in the wrong field and the comparison
            // below fails.
            switch (member)
            {
                case SaveMember<int> m: m.Set(copy, m.Get(record)); break;
                case SaveMember<float> m: m.Set(copy, m.Get(record)); break;
                case SaveMember<int[]> m: m.Set(copy, m.Get(record)); break;
                case SaveMember<float[]> m: m.Set(copy, m.Get(record)); break;
            }
        }
        SampleRecords.AssertSame(record, copy);
    }

    [Fact]
    public void A_new_record_has_no_arrays_until_someone_supplies_them()
    {
        var record = new SaveObject();
        foreach (var field in SampleRecords.Fields)
        {
            // CreateInstance on a value type gives its boxed zero, which lets one line cover the
            // int and float fields alike.
            if (field.FieldType.IsArray) Assert.Null(field.GetValue(record));
            else Assert.Equal(Activator.CreateInstance(field.FieldType), field.GetValue(record));
        }
    }
}

public sealed class DefaultSaveRecordTests
{
    [Fact]
    public void Starts_the_player_fairly()
    {
        var so = DefaultSaveRecord.Create();

        Assert.Equal(200, so.CoinPara);
        Assert.Equal(0, so.karakterId);
        Assert.Equal(new int[21], so.satinAlindi);
        Assert.Equal(0, so.gizliKarakterAlindi);
        Assert.Equal(new int[6], so.skillSeviyeler);
        Assert.Equal(new[] { 5f, 3f, 5f, 5f, 5f, 5f }, so.skillDegerler);
        // The same count is kept twice, as the int canAdet and as the float 3 in slot 1, and the
        // two have to agree at the start.
        Assert.Equal(so.canAdet, so.skillDegerler[1]);
        Assert.Equal(Enumerable.Repeat(100, 6), so.gerekCoinPara);
        Assert.Equal(new float[6], so.seviyeFillAmount);
        Assert.Equal(Enumerable.Repeat(2, 6), so.skillAdet);
        Assert.Equal(0.426f, so.canFillAmount);
        Assert.Equal(3, so.canAdet);
        // The fill is 0.142 for each unit of canAdet: 3 gives 0.426. The tolerance absorbs the
        // rounding of the float product.
        Assert.Equal(0.142f * so.canAdet, so.canFillAmount, 0.0001f);
        Assert.Equal(51, so.bolum.Length);
        // Collects the indexes that hold 1, so only entries 0 and 1 may be set. The range check
        // that follows then forces the other 49 to be 0.
        Assert.Equal(new[] { 0, 1 }, Enumerable.Range(0, 51).Where(j => so.bolum[j] == 1));
        Assert.All(so.bolum, v => Assert.InRange(v, 0, 1));
        Assert.Equal(0, so.manzaraId);
        Assert.Equal(0, so.havaDurumuId);
        Assert.Equal(new[] { 1, 0, 0, 0 }, so.ManzaraSatinAlindi);
        Assert.Equal(new int[6], so.hedefGorevlerAdet);

        foreach (var line in new[] { "Character", "Skill", "Star", "Coin", "Treasure", "Spin" })
        {
            // Lowers the first letter only: "Character" gives "characterOdulIslemOnceligi", while
            // the other two fields of the group keep the capital. A renamed field makes GetField
            // return null and the test throws.
            var lower = char.ToLowerInvariant(line[0]) + line[1..];
            Assert.Equal(new int[4], (int[])typeof(SaveObject).GetField(line + "OdulTopla")!.GetValue(so)!);
            Assert.Equal(new int[4], (int[])typeof(SaveObject).GetField(lower + "OdulIslemOnceligi")!.GetValue(so)!);
            Assert.Equal(0, (int)typeof(SaveObject).GetField(line + "OdulAl")!.GetValue(so)!);
        }
    }

    [Fact]
    public void Every_call_gives_a_record_of_its_own()
    {
        var first = DefaultSaveRecord.Create();
        var second = DefaultSaveRecord.Create();
        // Arrays are references, so one kept in a static and handed out twice would let changes to
        // one record leak into the next.
        foreach (var field in SampleRecords.Fields.Where(f => f.FieldType.IsArray))
            Assert.NotSame(field.GetValue(first), field.GetValue(second));
        // No two members share an array either, or changing one would change the other.
        var arrays = SampleRecords.Fields.Where(f => f.FieldType.IsArray).Select(f => f.GetValue(first)).ToList();
        // Distinct by reference: if two members held the same array, the distinct count would fall
        // below the number of array fields.
        Assert.Equal(arrays.Count, arrays.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Meets_the_lengths_the_game_indexes()
    {
        Assert.Null(SaveRecordShape.Problem(DefaultSaveRecord.Create()));
    }
}
