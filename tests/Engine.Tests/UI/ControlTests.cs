/*
 * Drives toggles, a slider, an input field and a dropdown through simulated taps, pointer moves
 * and keys, and checks both their state and the notifications they raise. Each test builds its
 * control on a fresh host and canvas, attaches listeners that append to a list, and steps the host
 * once before any input. Comparing whole lists pins down the order and number of notifications,
 * including that the WithoutNotify setters add none.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Toggles_in_a_group_turn_each_other_off_and_the_one_on_stays_on_unless_switching_off_is_allowed()
    {
        using var host = new HeadlessHost();
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var group = canvas.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var background = UiScene.Add<Image>($"Toggle {i}", canvas.Transform, new Vector2(-200 + 200 * i, 0), new Vector2(100, 100));
            var check = UiScene.Add<Image>("Check", background.Transform, Vector2.Zero, new Vector2(50, 50));
            var toggle = background.AddComponent<Toggle>();
            toggle.Graphic = check;
            toggle.Group = group;
            // The loop variable is shared by all the lambdas, so capturing it directly would make
            // each listener report 3. The copy gives each its own index.
            int index = i;
            toggle.OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
            toggles.Add(toggle);
        }
        host.Step();

        host.Tap(UiScene.Screen(-200, 0));
        host.Tap(UiScene.Screen(200, 0));
        // The toggle losing its place reports before the new one does, so a listener sees 0 go off
        // and then 2 come on.
        Assert.Equal(["0:True", "0:False", "2:True"], changes);
        Assert.Same(toggles[2], group.ActiveToggle());
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[2].Graphic!.Enabled);

        // A second tap on the toggle that is on must leave it on, as the group does not yet allow
        // switching off.
        host.Tap(UiScene.Screen(200, 0));
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        host.Tap(UiScene.Screen(200, 0));
        Assert.False(group.AnyTogglesOn());

        toggles[1].SetIsOnWithoutNotify(true);
        // The last entry is still the one from the tap that switched toggle 2 off, so setting
        // toggle 1 silently added nothing.
        Assert.Equal("2:False", changes[^1]);
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_track_and_moves_its_fill_and_handle()
    {
        using var host = new HeadlessHost();
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var track = UiScene.Add<Image>("Slider", canvas.Transform, Vector2.Zero, new Vector2(400, 40));
        var slider = track.AddComponent<Slider>();
        var fillArea = UiScene.Rect("Fill Area", track.Transform, Vector2.Zero, Vector2.Zero);
        // Anchors at both corners with zero size stretch the area over the whole track, so the
        // fill and handle anchors below are fractions of the track.
        fillArea.AnchorMin = Vector2.Zero;
        fillArea.AnchorMax = Vector2.One;
        slider.FillRect = UiScene.Rect("Fill", fillArea, Vector2.Zero, Vector2.Zero);
        slider.HandleRect = UiScene.Rect("Handle", fillArea, Vector2.Zero, new Vector2(40, 40));
        slider.MinValue = 10;
        slider.MaxValue = 20;
        slider.WholeNumbers = true;
        var values = new List<float>();
        // Added only after the range is set, so that the list holds just what the pointer causes.
        slider.OnValueChanged.AddListener(values.Add);
        host.Step();

        // The track runs from x -200 to 200, so -100 is a quarter of the way: 10 + 0.25 * 10 =
        // 12.5, which whole numbers turn into 12.
        host.Press(UiScene.Screen(-100, 0));
        host.Step();
        Assert.Equal(12f, slider.Value);
        // 350 / 400 of the track gives 18.75 and so 19, which shows rounding rather than cutting
        // off.
        host.Move(UiScene.Screen(150, 10));
        host.Step();
        // Beyond the end of the track the press still drives the slider, and the value stops at
        // the maximum of 20.
        host.Move(UiScene.Screen(500, 0));
        host.Step();
        host.Release();
        host.Step();
        Assert.Equal([12f, 19f, 20f], values);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect.AnchorMax);
        Assert.Equal(new Vector2(1f, 0f), slider.HandleRect.AnchorMin);

        slider.SetValueWithoutNotify(15);
        // (15 - 10) / (20 - 10) = 0.5; the fill follows even though no listener is told.
        Assert.Equal(0.5f, slider.NormalizedValue);
        Assert.Equal(0.5f, slider.FillRect.AnchorMax.X);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void An_input_field_takes_typing_while_focused_and_submits_on_enter()
    {
        using var host = new HeadlessHost();
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var box = UiScene.Add<Image>("Level Field", canvas.Transform, Vector2.Zero, new Vector2(400, 80));
        var field = box.AddComponent<InputField>();
        field.TextComponent = UiScene.Add<Text>("Text", box.Transform, Vector2.Zero, new Vector2(380, 60));
        field.Placeholder = UiScene.Add<Text>("Placeholder", box.Transform, Vector2.Zero, new Vector2(380, 60));
        field.CharacterLimit = 4;
        var submitted = new List<string>();
        var ended = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.OnEndEdit.AddListener(ended.Add);
        host.Step();

        // Typed before the field has focus, these characters must be dropped, not kept for later:
        // otherwise they would use up two of the four places and the text below would read 1212.
        Type(host, "12");
        Assert.Equal(string.Empty, field.Text);
        host.Tap(UiScene.Screen(0, 0));
        Assert.True(field.IsFocused);
        Type(host, "12");
        // Only two places are left under the limit of 4, so 3 and 4 go in and 5 is lost.
        Type(host, "345");
        Assert.Equal("1234", field.Text);
        Assert.Equal("1234", field.TextComponent.Value);
        Assert.False(field.Placeholder.Enabled);
        // Press and release get a step each, so that the field sees one key press and removes one
        // character.
        host.SetKey(Key.Backspace, true);
        host.Step();
        host.SetKey(Key.Backspace, false);
        host.Step();
        Assert.Equal("123", field.Text);
        Assert.NotNull(field.TextComponent.Transform.Find("Caret"));

        host.SetKey(Key.Enter, true);
        host.Step();
        host.SetKey(Key.Enter, false);
        host.Step();
        // Enter raises both events and gives up the focus.
        Assert.Equal(["123"], submitted);
        Assert.Equal(["123"], ended);
        Assert.False(field.IsFocused);

        host.Tap(UiScene.Screen(0, 0));
        // 500 above the centre is well outside the field, which is 80 high. Losing focus this way
        // ends the edit, which adds a second entry to the ended list.
        host.Tap(UiScene.Screen(0, 500));
        Assert.False(field.IsFocused);
        Assert.Equal(["123", "123"], ended);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_picks_an_option_and_closes_on_a_click_elsewhere()
    {
        using var host = new HeadlessHost();
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var box = UiScene.Add<Image>("Dropdown", canvas.Transform, Vector2.Zero, new Vector2(400, 80));
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.CaptionText = UiScene.Add<Text>("Label", box.Transform, Vector2.Zero, new Vector2(380, 60));
        // Another canvas above the dropdown's, where the third row will open: the list must still be on top of it.
        var cover = UiScene.Canvas("Cover", sortingOrder: 100);
        // Its centre is at the y of the later tap on the third row, -48 - 10 - 160 - 40 = -258, so
        // the tap would hit this image if the list opened below it.
        UiScene.Add<Image>("Cover Image", cover.Transform, new Vector2(0, -258), new Vector2(100, 40));
        var picked = new List<int>();
        // Listening before the options are filled in shows that filling them sets the caption to
        // the first option without a notification.
        dropdown.OnValueChanged.AddListener(picked.Add);
        dropdown.ClearOptions();
        dropdown.AddOptions(["Day 1", "Day 2", "Day 3"]);
        host.Step();
        Assert.Equal("Day 1", dropdown.CaptionText.Value);

        host.Tap(UiScene.Screen(0, 0));
        Assert.True(dropdown.IsExpanded);
        // Rows of 80 start 10 below the list's top, which is 8 below the dropdown's bottom (y -40).
        host.Tap(UiScene.Screen(0, -48 - 10 - 80 * 2 - 40));
        Assert.Equal([2], picked);
        Assert.Equal("Day 3", dropdown.CaptionText.Value);
        host.Step();
        Assert.False(dropdown.IsExpanded);

        host.Tap(UiScene.Screen(0, 0));
        // Outside both the dropdown and its list, so the list closes and the picked value stays as
        // it was.
        host.Tap(UiScene.Screen(300, 600));
        host.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], picked);

        dropdown.SetValueWithoutNotify(0);
        Assert.Equal("Day 1", dropdown.CaptionText.Value);
        // With three options the highest index is 2, so 7 is clamped to it. The silent return to 0
        // just before makes this a real change, which is why 2 is reported again.
        dropdown.Value = 7;
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2, 2], picked);
    }

    /// <summary>
    /// Queues the whole text before a single step, so the field receives all the characters
    /// together.
    /// </summary>
    static void Type(HeadlessHost host, string text)
    {
        foreach (char c in text) host.Runtime.Input.TypeCharacter(c);
        host.Step();
    }
}
