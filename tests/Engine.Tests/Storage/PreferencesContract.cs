/*
 * Holds the tests shared by the preferences stores: a derived class supplies OpenStore and
 * inherits every test here. xUnit creates a new instance of the class for each test case, so the
 * lazily opened store is not carried over from one case to the next. Tests reach it through Store,
 * and Dispose closes it afterwards. The Kind helpers at the end let one theory cover the pairs of
 * differing value types.
 */
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

/// <summary>What every preferences store must do; each store's test class derives from this.</summary>
public abstract class PreferencesContract : IDisposable
{
    /// <summary>
    /// Stays null until Store is first read, so teardown does not open a store merely to close it.
    /// </summary>
    IPreferences? store;

    /// <summary>The store under test, opened on first use.</summary>
    protected IPreferences Store => store ??= OpenStore();

    /// <summary>
    /// Called once per test case, on the first use of Store; the instance it returns is disposed by
    /// this class.
    /// </summary>
    protected abstract IPreferences OpenStore();

    /// <summary>
    /// May run on a store that a test has already disposed, so a store's Dispose has to accept
    /// repeated calls. A derived class that overrides this must call the base to close the store.
    /// </summary>
    public virtual void Dispose() => store?.Dispose();

    [Fact]
    public void A_missing_key_reads_as_the_given_default()
    {
        Assert.False(Store.HasKey("coins"));
        Assert.Equal(0, Store.GetInt("coins"));
        Assert.Equal(-7, Store.GetInt("coins", -7));
        Assert.Equal(0f, Store.GetFloat("coins"));
        Assert.Equal(2.5f, Store.GetFloat("coins", 2.5f));
        Assert.Equal("", Store.GetString("coins"));
        Assert.Equal("none", Store.GetString("coins", "none"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_come_back_unchanged(int value)
    {
        Store.SetInt("level", value);
        Assert.True(Store.HasKey("level"));
        // The default is none of the tested values, so a lost write cannot pass as a good read.
        Assert.Equal(value, Store.GetInt("level", 12345));
    }

    /// <summary>
    /// The cases are bit patterns because comparing floats would hide differences: 0 equals -0, and
    /// NaN payloads are not told apart. Patterns with the top bit set exceed int.MaxValue and need
    /// the unchecked cast to compile as constants.
    /// </summary>
    [Theory]
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0xFF7FFFFF))] // float.MinValue
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC00000)] // NaN
    [InlineData(unchecked((int)0xFFC00000))] // negative NaN
    [InlineData(0x7FC12345)] // NaN with a payload
    public void Floats_come_back_bit_for_bit(int bits)
    {
        Store.SetFloat("volume", BitConverter.Int32BitsToSingle(bits));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(Store.GetFloat("volume", 42f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Chef Jex")]
    [InlineData("crème brûlée, 火锅, 🍳")]
    [InlineData("it's; DROP TABLE prefs; --")]
    [InlineData("line one\nline two\ttab")]
    [InlineData("before\0after")]
    public void Strings_come_back_unchanged(string value)
    {
        Store.SetString("name", value);
        Assert.True(Store.HasKey("name"));
        // The non-empty default matters for the "" case: a stored empty string is a value and must
        // not read as missing.
        Assert.Equal(value, Store.GetString("name", "default"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("it's \"quoted\"; DROP TABLE prefs; --")]
    [InlineData("$key")]
    [InlineData("%")]
    [InlineData("ключ 🔑")]
    public void Any_text_is_a_key_of_its_own(string key)
    {
        // A bystander key. If a key such as "%" were treated as a pattern or spliced into a query,
        // the write or the delete below could touch this one too.
        Store.SetInt("other", 1);
        Store.SetInt(key, 2);
        Assert.Equal(2, Store.GetInt(key));
        Assert.Equal(1, Store.GetInt("other"));
        Store.DeleteKey(key);
        Assert.False(Store.HasKey(key));
        Assert.True(Store.HasKey("other"));
    }

    [Fact]
    public void Keys_differ_by_case()
    {
        Store.SetInt("Coins", 1);
        Store.SetInt("coins", 2);
        Assert.Equal(1, Store.GetInt("Coins"));
        Assert.Equal(2, Store.GetInt("coins"));
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_value()
    {
        Store.SetInt("coins", 10);
        Store.SetInt("coins", 25);
        Store.SetString("chef", "Jex");
        Store.SetString("chef", "Ada");
        Assert.Equal(25, Store.GetInt("coins"));
        Assert.Equal("Ada", Store.GetString("chef"));
    }

    [Theory]
    [InlineData(Kind.Int, Kind.Float)]
    [InlineData(Kind.Int, Kind.String)]
    [InlineData(Kind.Float, Kind.Int)]
    [InlineData(Kind.Float, Kind.String)]
    [InlineData(Kind.String, Kind.Int)]
    [InlineData(Kind.String, Kind.Float)]
    public void A_key_holds_one_type_and_reads_of_another_type_give_the_default(Kind first, Kind second)
    {
        // For Int then Float: 17 is stored, the float read gives its default -3.5 and not 17, and
        // HasKey is still true. After 17.5 is stored under the same key, the int read gives -3, so
        // the old value is gone and not kept beside the new one.
        Set(first, "value");
        AssertReadsDefault(second, "value");
        Assert.True(Store.HasKey("value"));

        Set(second, "value");
        AssertHoldsSample(second, "value");
        AssertReadsDefault(first, "value");
    }

    [Fact]
    public void Deleting_a_key_removes_only_that_key()
    {
        Store.SetInt("coins", 5);
        Store.SetFloat("volume", 0.5f);
        Store.DeleteKey("coins");
        // Deleting a key that was never set must pass without an exception.
        Store.DeleteKey("never-set");
        Assert.False(Store.HasKey("coins"));
        Assert.Equal(-1, Store.GetInt("coins", -1));
        Assert.Equal(0.5f, Store.GetFloat("volume"));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_it_stays_usable()
    {
        Store.SetInt("coins", 5);
        Store.SetFloat("volume", 0.5f);
        Store.SetString("chef", "Jex");
        Store.DeleteAll();
        Assert.False(Store.HasKey("coins"));
        Assert.False(Store.HasKey("volume"));
        Assert.False(Store.HasKey("chef"));

        // Writing and saving after the wipe shows that DeleteAll clears the contents without
        // closing the store.
        Store.SetInt("coins", 6);
        Store.Save();
        Assert.Equal(6, Store.GetInt("coins"));
    }

    [Fact]
    public void A_null_key_or_string_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => Store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => Store.HasKey(null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetString("chef", null!));
        // The refused write must leave no entry behind, not even an empty one.
        Assert.False(Store.HasKey("chef"));
    }

    [Fact]
    public void A_disposed_store_refuses_use()
    {
        Store.SetInt("coins", 5);
        Store.Dispose();
        // The second call must do nothing and not throw.
        Store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => Store.GetInt("coins"));
        Assert.Throws<ObjectDisposedException>(() => Store.SetInt("coins", 6));
        Assert.Throws<ObjectDisposedException>(() => Store.DeleteAll());
    }

    /// <summary>
    /// Public because it is a parameter type of a public theory, which C# requires to be at least
    /// as accessible as the method.
    /// </summary>
    public enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>
    /// The samples must match those in AssertHoldsSample; a new kind needs a case in all three
    /// helpers, as it would otherwise fall into the string branch.
    /// </summary>
    void Set(Kind kind, string key)
    {
        switch (kind)
        {
            case Kind.Int: Store.SetInt(key, 17); break;
            case Kind.Float: Store.SetFloat(key, 17.5f); break;
            default: Store.SetString(key, "seventeen"); break;
        }
    }

    /// <summary>
    /// Reads without a custom default, so a missing value comes back as 0 or "" and fails the
    /// comparison.
    /// </summary>
    void AssertHoldsSample(Kind kind, string key)
    {
        switch (kind)
        {
            case Kind.Int: Assert.Equal(17, Store.GetInt(key)); break;
            case Kind.Float: Assert.Equal(17.5f, Store.GetFloat(key)); break;
            default: Assert.Equal("seventeen", Store.GetString(key)); break;
        }
    }

    /// <summary>
    /// The defaults differ both from the samples and from zero or empty, so neither a converted
    /// value, such as 17.5 read as 17, nor a bare 0 can pass.
    /// </summary>
    void AssertReadsDefault(Kind kind, string key)
    {
        switch (kind)
        {
            case Kind.Int: Assert.Equal(-3, Store.GetInt(key, -3)); break;
            case Kind.Float: Assert.Equal(-3.5f, Store.GetFloat(key, -3.5f)); break;
            default: Assert.Equal("fallback", Store.GetString(key, "fallback")); break;
        }
    }
}
