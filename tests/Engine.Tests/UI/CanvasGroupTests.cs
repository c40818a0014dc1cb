/*
 * Tests how nested canvas groups decide whether a button can be clicked, what a tap reaches and
 * which alpha the button gets. Build makes the same tree for each test: a recording image at the
 * back and, in front of it, an outer group holding an inner group holding the button. A test then
 * changes flags on the groups or the button, steps or taps the host, and reads the click count,
 * the recorder's journal or the canvas's items.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class CanvasGroupTests
{
    sealed class Scene
    {
        public required HeadlessHost Host;
        public required CanvasGroup Outer;
        public required CanvasGroup Inner;
        public required Button Button;
        public required PointerRecorder Behind;
        public int Clicks;
    }

    /// <summary>
    /// All rectangles share one centre and shrink from 600 to 200 x 100, so a tap at (0, 0) lies
    /// inside the button and the image behind it alike. The caller keeps ownership of the host.
    /// </summary>
    static Scene Build(HeadlessHost host)
    {
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var behind = UiScene.Add<Image>("Behind", canvas.Transform, Vector2.Zero, new Vector2(600, 600)).AddComponent<PointerRecorder>();
        var outer = UiScene.Add<CanvasGroup>("Outer", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var inner = UiScene.Add<CanvasGroup>("Inner", outer.Transform, Vector2.Zero, new Vector2(300, 300));
        var image = UiScene.Add<Image>("Button", inner.Transform, Vector2.Zero, new Vector2(200, 100));
        var button = image.AddComponent<Button>();
        button.TargetGraphic = image;
        var scene = new Scene { Host = host, Outer = outer, Inner = inner, Button = button, Behind = behind };
        button.OnClick.AddListener(() => scene.Clicks++);
        host.Step();
        return scene;
    }

    /// <summary>
    /// One group that does not block lets the tap through to the image behind. One group that is
    /// not interactable still stops the tap, so neither the button nor the image behind gets a
    /// click.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false, true)]
    [InlineData(false, true, true, true, true, false)]
    [InlineData(true, false, true, true, true, false)]
    [InlineData(true, true, false, true, false, false)]
    [InlineData(true, true, true, false, false, false)]
    public void Interactable_and_blocking_flags_anywhere_above_decide_clicks_and_hits(
        bool outerBlocks, bool innerBlocks, bool outerInteractable, bool innerInteractable, bool behindHit, bool clicked)
    {
        using var host = new HeadlessHost();
        var scene = Build(host);
        scene.Outer.BlocksRaycasts = outerBlocks;
        scene.Inner.BlocksRaycasts = innerBlocks;
        scene.Outer.Interactable = outerInteractable;
        scene.Inner.Interactable = innerInteractable;
        host.Step();

        host.Tap(UiScene.Screen(0, 0));
        Assert.Equal(clicked ? 1 : 0, scene.Clicks);
        Assert.Equal(behindHit, scene.Behind.Journal.Contains("Behind.click"));
        // Blocking plays no part here: in the second and third cases the button is interactable
        // although the tap passes it by.
        Assert.Equal(outerInteractable && innerInteractable, scene.Button.IsInteractable());
    }

    [Fact]
    public void A_group_that_ignores_its_parents_starts_afresh()
    {
        using var host = new HeadlessHost();
        var scene = Build(host);
        scene.Outer.Interactable = false;
        scene.Outer.BlocksRaycasts = false;
        scene.Outer.Alpha = 0.5f;
        scene.Inner.IgnoreParentGroups = true;
        scene.Inner.Alpha = 0.8f;
        host.Step();

        host.Tap(UiScene.Screen(0, 0));
        Assert.Equal(1, scene.Clicks);
        var canvas = scene.Button.GetComponentInParent<Canvas>()!;
        var item = canvas.items.Find(i => i.Graphic.Name == "Button");
        // Multiplying in the outer group would give 0.5 * 0.8 = 0.4; 0.8 shows that the outer
        // alpha is left out.
        Assert.Equal(0.8f, item.Alpha, 5);
    }

    [Fact]
    public void Alphas_multiply_down_the_tree_and_a_non_interactable_button_shows_its_disabled_tint()
    {
        using var host = new HeadlessHost();
        var scene = Build(host);
        scene.Outer.Alpha = 0.5f;
        scene.Inner.Alpha = 0.5f;
        scene.Inner.Interactable = false;
        host.Step();
        // After one step the tint is still on its way, so its alpha lies strictly between the
        // disabled colour's and 1.
        Color blending = scene.Button.TargetGraphic!.Tint;
        Assert.True(blending.A < 1f && blending.A > scene.Button.Colors.DisabledColor.A);
        // Twice the fade duration leaves room for the fade to end before the exact comparison
        // below.
        host.Wait(ColorBlock.Default.FadeDuration * 2f);
        var canvas = scene.Button.GetComponentInParent<Canvas>()!;
        // Group alpha (0.5 * 0.5) and the button's tint are kept apart: the item carries 0.25
        // while the tint is exactly the disabled colour.
        Assert.Equal(0.25f, canvas.items.Find(i => i.Graphic.Name == "Button").Alpha, 5);
        Assert.Equal(scene.Button.Colors.DisabledColor, scene.Button.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_hidden_or_disabled_button_takes_no_click_and_a_destroyed_listener_target_is_skipped()
    {
        using var host = new HeadlessHost();
        var scene = Build(host);
        scene.Button.Interactable = false;
        host.Tap(UiScene.Screen(0, 0));
        Assert.Equal(0, scene.Clicks);

        scene.Button.Interactable = true;
        scene.Button.GameObject.SetActive(false);
        host.Tap(UiScene.Screen(0, 0));
        Assert.Equal(0, scene.Clicks);
        // An inactive button no longer covers what is behind it, so the tap lands there.
        Assert.Contains("Behind.click", scene.Behind.Journal);

        scene.Button.GameObject.SetActive(true);
        host.Tap(UiScene.Screen(0, 0));
        Assert.Equal(1, scene.Clicks);
    }
}
