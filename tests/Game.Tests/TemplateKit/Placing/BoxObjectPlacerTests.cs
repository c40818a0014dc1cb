/*
 * Checks how BoxObjectPlacer fills a box with copies of a template, as children of its own object.
 * The Placer helper sets up size, spacing and fill mode, and each test calls UpdatePlacing and
 * then inspects the children. Where old children have to go, the host is stepped before they are
 * counted.
 */
using Cindervale;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.TemplateKit.Placing;

public sealed class BoxObjectPlacerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static BoxObjectPlacer Placer(Vector3 size, Vector3 spacing, bool fillInterior)
    {
        var placer = new GameObject("Placer").AddComponent<BoxObjectPlacer>();
        placer.objectTemplate = new GameObject("Crate");
        placer.size = size;
        placer.spacing = spacing;
        placer.fillInterior = fillInterior;
        return placer;
    }

    /// <summary>
    /// Each axis holds size divided by spacing, rounded, with halves going to the even number: 2.5
    /// gives 2 and 3.5 gives 4. The shell leaves out the inner block, so 4 x 4 x 4 makes 64 - 8 =
    /// 56, while a box one layer thick is all shell and keeps its 25. Zero spacing, or an axis that
    /// rounds to 0, makes nothing.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 3f, 1f, false, 26)]
    [InlineData(3f, 3f, 3f, 1f, true, 27)]
    [InlineData(4f, 4f, 4f, 1f, false, 56)]
    [InlineData(4f, 4f, 4f, 1f, true, 64)]
    [InlineData(2.5f, 1f, 1f, 1f, false, 2)]
    [InlineData(3.5f, 1f, 1f, 1f, false, 4)]
    [InlineData(5f, 5f, 1f, 1f, false, 25)]
    [InlineData(3f, 3f, 3f, 0f, true, 0)]
    [InlineData(0.4f, 3f, 3f, 1f, true, 0)]
    public void Placing_makes_as_many_copies_as_it_counts(float x, float y, float z, float spacing, bool fillInterior, int count)
    {
        var placer = Placer(new Vector3(x, y, z), new Vector3(spacing, spacing, spacing), fillInterior);

        placer.UpdatePlacing();

        Assert.Equal(count, placer.GetObjectCount());
        Assert.Equal(count, placer.Transform.ChildCount);
    }

    [Fact]
    public void The_lattice_is_centred_on_the_centre_and_the_shell_skips_the_middle()
    {
        // The size set on the next line replaces this one and gives three places on each axis: 6 /
        // 2, 3 / 1 and 1.5 / 0.5. In x they are 8, 10 and 12 round the centre at 10. The second
        // child differs from the first only in z, so z runs fastest.
        var placer = Placer(new Vector3(3f, 3f, 3f), new Vector3(2f, 1f, 0.5f), fillInterior: false);
        placer.size = new Vector3(6f, 3f, 1.5f);
        placer.center = new Vector3(10f, 0f, 0f);

        placer.UpdatePlacing();

        var places = new List<Vector3>();
        for (int i = 0; i < placer.Transform.ChildCount; i++) places.Add(placer.Transform.GetChild(i).LocalPosition);
        Assert.Equal(26, places.Count);
        Assert.Equal(new Vector3(8f, -1f, -0.5f), places[0]);
        Assert.Equal(new Vector3(8f, -1f, 0f), places[1]);
        Assert.Equal(new Vector3(12f, 1f, 0.5f), places[^1]);
        Assert.DoesNotContain(new Vector3(10f, 0f, 0f), places);
    }

    [Fact]
    public void Placing_again_first_removes_every_child_even_ones_it_did_not_place()
    {
        // Two places in x and one in y and z make two copies. The count staying at 2 after the
        // second placing shows that the earlier copies are replaced, not added to.
        var placer = Placer(new Vector3(2f, 1f, 1f), Vector3.One, fillInterior: false);
        var stranger = new GameObject("Stranger");
        stranger.Transform.SetParent(placer.Transform);
        placer.UpdatePlacing();
        host.Step();
        Assert.False(stranger.IsAlive);
        Assert.Equal(2, placer.Transform.ChildCount);

        placer.UpdatePlacing();
        host.Step();
        Assert.Equal(2, placer.Transform.ChildCount);

        placer.Clear();
        host.Step();
        Assert.Equal(0, placer.Transform.ChildCount);
    }

    [Fact]
    public void Placing_without_an_object_to_copy_names_the_placer_and_keeps_its_children()
    {
        var placer = Placer(Vector3.One, Vector3.One, fillInterior: false);
        placer.UpdatePlacing();
        host.Step();
        placer.objectTemplate = null;

        // The child placed before is still there after a step, so the missing template is noticed
        // before the old children are removed.
        var error = Assert.Throws<InvalidOperationException>(placer.UpdatePlacing);
        host.Step();

        Assert.Contains("Placer", error.Message);
        Assert.Equal(1, placer.Transform.ChildCount);
    }
}
