/*
 * Pins down how a cell remembers component lookups and how the text adapter picks its target. The
 * lookup tests share a small cell with one inactive child, and they change the hierarchy between
 * two calls to tell a remembered answer from a fresh search. The adapter tests set the kind and
 * the candidate texts first, then call Bind, and only then read or write.
 */
using Orvantis.GUI;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.Framework.Screens.Progress;

public sealed class CellAndAdapterTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static (SimpleCellUI Cell, GameObject Icon) Cell()
    {
        var cell = new GameObject("cell").AddComponent<SimpleCellUI>();
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(cell.Transform);
        // The icon is inactive on purpose, so a lookup succeeds only if it also searches inactive
        // children.
        icon.SetActive(false);
        return (cell, icon);
    }

    [Fact]
    public void A_lookup_that_found_nothing_is_remembered_even_after_the_component_appears()
    {
        var (cell, icon) = Cell();
        Assert.Null(cell.GetCachedComponent<Image>());

        icon.AddComponent<Image>();

        Assert.Null(cell.GetCachedComponent<Image>());
        // The uncached lookup does find the new image, so the null above comes from the remembered
        // miss and not from the search.
        Assert.NotNull(cell.GetComponent<Image>());
    }

    [Fact]
    public void Lookups_by_name_search_inactive_children_and_are_remembered_per_name()
    {
        var (cell, icon) = Cell();
        var image = icon.AddComponent<Image>();

        Assert.Same(image, cell.GetCachedComponent<Image>("Icon"));
        Assert.Null(cell.GetCachedComponent<Image>("Badge"));
        var badge = new GameObject("Badge");
        badge.Transform.SetParent(cell.Transform);
        badge.AddComponent<Image>();

        // The earlier miss for this name still holds although the child now exists, while the
        // icon's image stays reachable without a name.
        Assert.Null(cell.GetCachedComponent<Image>("Badge"));
        Assert.Same(image, cell.GetCachedComponent<Image>());
    }

    [Fact]
    public void Types_of_the_same_short_name_share_one_remembered_entry()
    {
        var (cell, icon) = Cell();
        var ours = icon.AddComponent<Text>();

        Assert.Same(ours, cell.GetCachedComponent<Text>());
        // The cell holds no component of this second type. The call must give null, not hand back
        // the UI text found just before or fail on a cast.
        Assert.Null(cell.GetCachedComponent<Other.Text>());
    }

    [Fact]
    public void The_bundle_is_made_once()
    {
        var (cell, _) = Cell();
        cell.GetBundle().Add("coins", 5);
        // A bundle made anew on each call would have lost the value added through the first one.
        Assert.Equal(5, cell.GetBundle().Get<int>("coins"));
    }

    [Theory]
    [InlineData(TextAdapter.TextType.BuildIn, "plain")]
    [InlineData(TextAdapter.TextType.RichText, "rich")]
    public void The_adapter_reads_and_writes_the_text_its_kind_names(TextAdapter.TextType kind, string written)
    {
        var plain = new GameObject("plain").AddComponent<Text>();
        var rich = new GameObject("rich").AddComponent<Text>();
        var adapter = new TextAdapter { textType = kind, textBuiltIn = plain, richText = rich };
        adapter.Bind();

        adapter.SetText("hello");

        Assert.Equal("hello", adapter.GetText());
        // Both texts are supplied, so the name of the object behind the adapter shows which one
        // the kind selected.
        Assert.Equal(written, adapter.GetAdapteeText<Text>()!.Name);
    }

    [Fact]
    public void An_unbound_adapter_writes_nothing_and_a_wrong_type_is_reported()
    {
        var adapter = new TextAdapter { textType = TextAdapter.TextType.None, textBuiltIn = new GameObject("plain").AddComponent<Text>() };
        adapter.Bind();
        using var log = new LogCapture();

        adapter.SetText("lost");

        Assert.Null(adapter.GetText());
        Assert.Equal(string.Empty, adapter.textBuiltIn.Value);
        Assert.Null(adapter.GetAdapteeText<Image>());
        // The list is compared whole, so the write and the read on the unbound adapter must have
        // logged no error of their own.
        Assert.Equal(["Type mismatch exception Image"], log.Errors);
    }
}
