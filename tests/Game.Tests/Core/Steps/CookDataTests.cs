/*
 * Pins down how cook data, the keyed store that steps hand along, writes and reads values. GetData
 * answers whether the key exists and gives the value through its out parameter, whose type decides
 * the kind being read. The tests cover replacing, missing keys, exact kinds, optional values,
 * sharing against copying, and allocation. They all work on one field, filled by the test itself.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.Steps;

public class CookDataTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts from an
    /// empty store.
    /// </summary>
    readonly JexStep.JexCookData cookData = new();

    [Fact]
    public void Writing_a_key_again_replaces_its_value()
    {
        cookData.SetData("SEASONING_PROGRESS", 0.25f);
        cookData.SetData("SEASONING_PROGRESS", 0.75f);

        Assert.True(cookData.GetData("SEASONING_PROGRESS", out float progress));
        Assert.Equal(0.75f, progress);
    }

    /// <summary>
    /// The stored false must still answer true, otherwise a caller could not tell a flag that is
    /// off from one never written.
    /// </summary>
    [Fact]
    public void The_answer_tells_whether_the_key_exists_not_what_it_holds()
    {
        cookData.SetData("IN_COMPETITION_MODE", false);

        Assert.True(cookData.GetData("IN_COMPETITION_MODE", out bool flag));
        Assert.False(flag);
    }

    /// <summary>
    /// JexCookRequirement is a struct, so its empty value is recognised by a null field, while the
    /// list itself comes back null.
    /// </summary>
    [Fact]
    public void A_missing_key_answers_false_with_the_empty_value_of_each_kind()
    {
        Assert.False(cookData.GetData("A", out bool flag));
        Assert.False(cookData.GetData("A", out int number));
        Assert.False(cookData.GetData("A", out Color color));
        Assert.False(cookData.GetData("A", out DonenessLevel level));
        Assert.False(cookData.GetData("A", out List<SeasonJarInfo>? list));
        Assert.False(cookData.GetData("A", out JexCookRequirement requirement));

        Assert.False(flag);
        Assert.Equal(0, number);
        Assert.Equal(Color.Clear, color);
        Assert.Equal(DonenessLevel.Raw, level);
        Assert.Null(list);
        Assert.Null(requirement.requiredSpiceList);
    }

    [Fact]
    public void Every_value_kind_reads_back_as_written()
    {
        cookData.SetData("int", 6);
        cookData.SetData("range", new Vector2(0.2f, 0.8f));
        cookData.SetData("colour", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        cookData.SetData("doneness", DonenessLevel.MediumWell);

        cookData.GetData("int", out int number);
        cookData.GetData("range", out Vector2 range);
        cookData.GetData("colour", out Color colour);
        cookData.GetData("doneness", out DonenessLevel level);

        Assert.Equal(6, number);
        Assert.Equal(new Vector2(0.2f, 0.8f), range);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), colour);
        Assert.Equal(DonenessLevel.MediumWell, level);
    }

    /// <summary>
    /// Each row pairs the text shown on failure with a read of a key that the test below writes, so
    /// the key names must match there. Kinds have to agree exactly: the integer 3 is not widened to
    /// a float, and a float cannot be read even as object. A stored null is no way round this,
    /// since reading it as a float throws instead of giving 0.
    /// </summary>
    public static TheoryData<string, Action<JexStep.JexCookData>> WrongKindReads => new()
    {
        { "float read from an integer", data => data.GetData("integer", out float _) },
        { "integer read from a float", data => data.GetData("float", out int _) },
        { "integer read from a flag", data => data.GetData("flag", out int _) },
        { "doneness read from an integer", data => data.GetData("integer", out DonenessLevel _) },
        { "flag read from a list", data => data.GetData("list", out bool _) },
        { "list read as another list", data => data.GetData("list", out List<DecorationItemInfo>? _) },
        { "object read from a float", data => data.GetData("float", out object? _) },
        { "float read from an empty object", data => data.GetData("empty", out float _) },
        { "doneness read from an empty optional doneness", data => data.GetData("no doneness", out DonenessLevel _) },
    };

    [Theory]
    [MemberData(nameof(WrongKindReads))]
    public void Reading_under_another_kind_than_written_is_an_invalid_cast(string because, Action<JexStep.JexCookData> read)
    {
        // Every key is written for every row, so a read cannot end in a plain false for a missing
        // key, which would throw nothing and fail the test.
        cookData.SetData("integer", 3);
        cookData.SetData("float", 3f);
        cookData.SetData("flag", true);
        cookData.SetData("list", new List<SeasonJarInfo>());
        cookData.SetData<List<SeasonJarInfo>?>("empty", null);
        cookData.SetData<DonenessLevel?>("no doneness", null);

        // Catching the exception instead of using Assert.Throws lets the row's text go with the
        // failed assertion, and a read that throws nothing leaves null here, which fails too.
        var failure = Record.Exception(() => read(cookData));

        Assert.True(failure is InvalidCastException, because);
    }

    /// <summary>
    /// A value written as DonenessLevel? can be read as a plain level only while it holds one. The
    /// null has to be read back as DonenessLevel?, where the key still counts as existing.
    /// </summary>
    [Fact]
    public void An_optional_doneness_reads_as_a_level_when_it_holds_one()
    {
        cookData.SetData<DonenessLevel?>("DONENESS_REQUIREMENT", DonenessLevel.Rare);
        cookData.SetData<DonenessLevel?>("empty", null);

        Assert.True(cookData.GetData("DONENESS_REQUIREMENT", out DonenessLevel level));
        Assert.True(cookData.GetData("empty", out DonenessLevel? none));
        Assert.Equal(DonenessLevel.Rare, level);
        Assert.Null(none);
    }

    /// <summary>
    /// The list is a class, so the store and the writer hold the same object. The requirement is a
    /// struct, so writing and reading each copy it: the 80 set on the original and the 90 set on
    /// the first read both miss the stored 50. The copy is shallow, so requiredSpiceList is still
    /// the same reference.
    /// </summary>
    [Fact]
    public void Objects_are_shared_while_values_are_copies()
    {
        var spices = new List<SeasonJarInfo>();
        var order = new JexCookRequirement { specialLevelExtraBonus = 50 };
        cookData.SetData("USED_SPICE_LIST", spices);
        cookData.SetData("COOK_REQUIREMENT", order);
        cookData.SetData<List<SeasonJarInfo>?>("empty", null);

        spices.Add(new SeasonJarInfo());
        order.specialLevelExtraBonus = 80;
        cookData.GetData("USED_SPICE_LIST", out List<SeasonJarInfo>? read);
        cookData.GetData("COOK_REQUIREMENT", out JexCookRequirement readOrder);
        readOrder.specialLevelExtraBonus = 90;
        cookData.GetData("COOK_REQUIREMENT", out JexCookRequirement again);

        Assert.Same(spices, read);
        Assert.Equal(50, again.specialLevelExtraBonus);
        Assert.Same(order.requiredSpiceList, again.requiredSpiceList);
        Assert.True(cookData.GetData("empty", out List<SeasonJarInfo>? empty));
        Assert.Null(empty);
    }

    [Fact]
    public void Writing_and_reading_values_every_frame_allocates_nothing()
    {
        // Both keys are written once before measuring, so the cost of adding them is not counted
        // and the loop only replaces existing values.
        cookData.SetData("SMOOTHIE_PROGRESS", 0f);
        cookData.SetData("SMOOTHIE_LIQUID_COLOR", Color.White);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // Boxing a float or a Color on each write would show up as a difference above zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            cookData.SetData("SMOOTHIE_PROGRESS", frame / 100f);
            cookData.SetData("SMOOTHIE_LIQUID_COLOR", new Color(frame / 100f, 0f, 0f));
            cookData.GetData("SMOOTHIE_PROGRESS", out float _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
