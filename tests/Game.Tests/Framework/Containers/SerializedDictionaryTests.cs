/*
 * Checks a dictionary that is saved as two parallel lists, keys and values. OnAfterDeserialize
 * builds the lookup table from the lists and OnBeforeSerialize writes the table back into them, so
 * changes made in between reach the lists at the second call. Loaded plays the part of the
 * serializer: it fills the lists, then calls the rebuild.
 */
using Orvantis.SerializedDataStructure;

namespace Sizzle.Game.Tests.Framework.Containers;

public class SerializedDictionaryTests
{
    static SerializedDictionary<string, string> Loaded(string[] keys, string[] values)
    {
        var dictionary = new SerializedDictionary<string, string> { keys = [.. keys], values = [.. values] };
        dictionary.OnAfterDeserialize();
        return dictionary;
    }

    [Fact]
    public void Loading_rebuilds_the_table_from_the_two_lists()
    {
        var dictionary = Loaded(["A", "B"], ["x", "y"]);
        Assert.Equal("x", dictionary["A"]);
        Assert.Equal("y", dictionary["B"]);
        Assert.Equal(2, dictionary.Count);
    }

    /// <summary>
    /// The rebuild goes pair by pair and throws at the first bad one. In the first case the third
    /// key repeats A, so two entries remain and A still has x, not z. In the second case B has no
    /// value, so one entry remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B", "A" }, new[] { "x", "y", "z" })]
    [InlineData(new[] { "A", "B" }, new[] { "x" })]
    public void A_bad_entry_fails_the_rebuild_there_and_keeps_what_came_before(string[] keys, string[] values)
    {
        var dictionary = new SerializedDictionary<string, string> { keys = [.. keys], values = [.. values] };

        Assert.Throws<ArgumentException>(dictionary.OnAfterDeserialize);
        Assert.Equal("x", dictionary["A"]);
        Assert.Equal(keys.Length == 3 ? 2 : 1, dictionary.Count);
    }

    /// <summary>
    /// Both calls compare the value as well as the key: A with w is neither found nor removed,
    /// while A with x is.
    /// </summary>
    [Fact]
    public void A_pair_is_removed_or_found_only_with_its_own_value()
    {
        var dictionary = Loaded(["A"], ["x"]);
        bool foundWithOtherValue = dictionary.Contains(new("A", "w"));
        Assert.False(foundWithOtherValue);
        Assert.False(dictionary.Remove(new KeyValuePair<string, string>("A", "w")));
        Assert.True(dictionary.ContainsKey("A"));

        bool foundWithOwnValue = dictionary.Contains(new("A", "x"));
        Assert.True(foundWithOwnValue);
        Assert.True(dictionary.Remove(new KeyValuePair<string, string>("A", "x")));
        Assert.False(dictionary.ContainsKey("A"));
    }

    [Fact]
    public void Copying_into_an_array_that_is_too_small_fails_to_the_caller_and_changes_nothing()
    {
        var dictionary = Loaded(["A", "B"], ["x", "y"]);
        var target = new KeyValuePair<string, string>[1];

        Assert.ThrowsAny<ArgumentException>(() => dictionary.CopyTo(target, 0));
        // The first pair would have fitted, so an empty slot shows that the room is checked before
        // anything is copied.
        Assert.Null(target[0].Key);
    }

    [Fact]
    public void Storing_writes_the_table_back_into_the_lists()
    {
        var dictionary = Loaded(["A", "B"], ["x", "y"]);
        dictionary.Remove("A");
        dictionary["K"] = "v";
        dictionary.Clear();
        dictionary["K"] = "v";

        // The lists still hold A and B from loading, so they must be replaced here and not
        // appended to.
        dictionary.OnBeforeSerialize();

        Assert.Equal(["K"], dictionary.keys);
        Assert.Equal(["v"], dictionary.values);
        Assert.True(dictionary.TryGetValue("K", out var value));
        Assert.Equal("v", value);
        Assert.False(dictionary.TryGetValue("A", out _));
    }
}
