/*
 * Checks which library entries BuildSteps returns for a requested mask of step kinds. Each filled
 * library comes from a helper that names every entry after its own key, so a test can tell from
 * the names alone which entries were chosen. An entry qualifies when all its kinds lie within the
 * request.
 */
using Sizzle.Game.Core.StepLibrary;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Tests.Core.StepLibrary;

public sealed class JexStepLibraryDataTests
{
    const JexStepMask None = 0;

    static JexStepLibraryData Library(params JexStepMask[] keys)
    {
        var library = new JexStepLibraryData();
        foreach (var key in keys) library.libraryStepsDictionary.Add(key, new OnDemandAssetResources { Name = key.ToString() });
        return library;
    }

    /// <summary>
    /// The combined entry needs both its flags: Seasoning with Frying leaves it out, and Gilding
    /// alone matches nothing, because no entry is keyed by Gilding by itself.
    /// </summary>
    [Theory]
    [InlineData(JexStepMask.Seasoning | JexStepMask.Frying, new[] { "Seasoning", "Frying" })]
    [InlineData(JexStepMask.Seasoning | JexStepMask.Gilding, new[] { "Seasoning", "Seasoning, Gilding" })]
    [InlineData(JexStepMask.Seasoning | JexStepMask.Frying | JexStepMask.Gilding, new[] { "Seasoning", "Frying", "Seasoning, Gilding" })]
    [InlineData(JexStepMask.Gilding, new string[0])]
    [InlineData(None, new string[0])]
    public void Entries_whose_kinds_all_lie_within_the_mask_come_back_in_dictionary_order(JexStepMask wanted, string[] expected)
    {
        var library = Library(JexStepMask.Seasoning, JexStepMask.Frying, JexStepMask.Seasoning | JexStepMask.Gilding);
        Assert.Equal(expected, library.BuildSteps(wanted).Select(step => step.Name));
    }

    /// <summary>
    /// A zero key has no bit outside any request, so it fits even where Frying does not. Its entry
    /// is named "0", the text ToString gives a flags value that has no named zero.
    /// </summary>
    [Theory]
    [InlineData(None)]
    [InlineData(JexStepMask.Slicing)]
    [InlineData(JexStepMask.Hammer | JexStepMask.Decoring)]
    public void An_entry_under_no_kind_serves_every_request(JexStepMask wanted)
    {
        var library = Library(JexStepMask.Frying, None);
        Assert.Contains("0", library.BuildSteps(wanted).Select(step => step.Name));
    }

    [Fact]
    public void An_empty_library_gives_an_empty_list() => Assert.Empty(new JexStepLibraryData().BuildSteps(JexStepMask.Frying));
}
