/*
 * Builds the whole demonstration screen in code. Build makes the camera, event system and canvas,
 * then calls one method per region, which adds its children to the root or to the card area it is
 * given. The region methods keep no state of their own: motion comes from tweens started while
 * building, most of them looping back and forth without end, and from CountingLabel components.
 * Positions in a card are relative to its inner area, so moving a card takes a change to its
 * rectangle in Build alone.
 */
using System.Globalization;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Sounds;
using static Sizzle.Engine.UI.UiBuilder;

namespace Sizzle.App.Galleries;

/// <summary>
/// Every UI widget on one warm screen: a header with a counting money pill, a card of controls (buttons, switch,
/// checkbox, slider, dropdown, text field), a card of progress (a ring filling, a bar growing, a gauge swinging),
/// rich text with inline sprites, a scrolling list of orders, the atlas's icons in a grid and a dock of round buttons.
/// </summary>
internal static partial class UiGallery
{
    /// <summary>
    /// Looks for no existing objects, so a second call in the same scene would add another camera,
    /// event system and canvas.
    /// </summary>
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.BackgroundColor = cream;
        new GameObject("Event System").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        Transform root = canvas.Transform;

        // Goes first so that it lies behind everything else under the root.
        Backdrop(root);
        Header(root);
        Controls(Card(root, "CONTROLS", 60, 250, 960, 560));
        Progress(Card(root, "PROGRESS", 60, 880, 960, 300));
        Story(Card(root, "RICH TEXT", 60, 1250, 960, 150));
        Orders(Card(root, "ORDERS", 60, 1470, 560, 260));
        Icons(Card(root, "ICONS", 690, 1470, 330, 260));
        Dock(root);
    }

    /// <summary>A warm gradient with two soft glows, painted into a small texture and stretched over the screen.</summary>
    static void Backdrop(Transform root)
    {
        var gradient = new Texture2D(2, 64, TextureFormat.RGBA32, false, "Backdrop");
        Color top = new Color32(0xFB, 0xD9, 0xA8, 0xFF), bottom = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
        for (int y = 0; y < 64; y++)
        {
            // Row 0 takes the bottom colour and row 63 the top one. Dividing by 63 instead of 64
            // lets the last row reach the top colour exactly; row 21 is a third of the way.
            Color row = Color.Lerp(bottom, top, y / 63f);
            gradient.SetPixel(0, y, row);
            gradient.SetPixel(1, y, row);
        }
        gradient.Apply();
        var backdrop = Fill(root, "Backdrop").GameObject.AddComponent<RawImage>();
        backdrop.Texture = gradient;
        // It covers the whole root, so it is kept out of pointer hits.
        backdrop.RaycastTarget = false;
        Picture(root, "Glow Left", "glow", new Color(1f, 1f, 1f, 0.55f), -260, 80, 900, 900);
        Picture(root, "Glow Right", "glow", new Color(1f, 0.95f, 0.85f, 0.5f), 560, 1100, 900, 900);
    }

    static void Header(Transform root)
    {
        var banner = Picture(root, "Banner", "button", wood, 60, 40, 600, 150, sliced: true);
        var title = Label(banner.Transform, "SIZZLE UI", 0, 0, 600, 140, 76, Color.White, bold: true, TextAnchor.MiddleCenter);
        title.Transform.ScaleTo(1.06f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var pill = Picture(root, "Money", "bar", new Color(0.35f, 0.2f, 0.1f, 0.85f), 690, 70, 330, 96, sliced: true);
        // Larger than the pill on purpose of layout: 112 units against a height of 96, starting at
        // -8, overhangs by 8 above and below, and by 14 at the left.
        var coin = Picture(pill.Transform, "Coin", "coin", Color.White, -14, -8, 112, 112);
        coin.Transform.ScaleTo(1.12f, 0.45f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        // Begins at 104, clear of the coin's edge at 98, and ends 20 units before the pill's right
        // end. Right alignment keeps the last digit still while the number grows.
        var amount = Label(pill.Transform, "0", 104, 0, 206, 96, 52, gold, bold: true, TextAnchor.MiddleRight);
        amount.AddComponent<CountingLabel>().CountTo(12_480, 3f);
    }

    static void Controls(RectTransform card)
    {
        var play = BigButton(card, "PLAY", "play", green, 36, 92, 430, 140);
        // Hidden before the tween is made, so the button stays invisible through the 0.2 second
        // delay and then grows from nothing. OutBack carries it a little past full size before it
        // settles at 1.
        play.Transform.LocalScale = Vector3.Zero;
        play.Transform.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack).SetDelay(0.2f);
        var shop = BigButton(card, "SHOP", "cash", amber, 494, 92, 430, 140);

        // The buttons sound like the game's own; the tune plays softly underneath.
        var speaker = card.GameObject.AddComponent<AudioSource>();
        speaker.PlayOnAwake = false;
        play.OnClick.AddListener(() => speaker.PlayOneShot(GameSounds.Get(GameSounds.Chime)));
        shop.OnClick.AddListener(() => speaker.PlayOneShot(GameSounds.Get(GameSounds.CoinTick)));
        // A second source, so the tune's loop and low volume do not apply to the button sounds
        // played on the first one.
        var music = card.GameObject.AddComponent<AudioSource>();
        music.Clip = GameSounds.Get(GameSounds.Tune);
        music.Loop = true;
        music.Volume = 0.35f;
        music.Play();
        speaker.PlayOneShot(GameSounds.Get(GameSounds.Pop));

        Label(card, "Sound", 40, 268, 200, 68, 38, ink);
        Switch(card, 250, 268, on: true);
        Label(card, "Vibration", 500, 268, 220, 68, 38, ink);
        Checkbox(card, 740, 268, on: true);
        Checkbox(card, 830, 268, on: false);

        Label(card, "Volume", 40, 366, 200, 64, 38, ink);
        Slider(card, 250, 366, 660, 0.65f);

        // The index counts from zero, so 1 selects "Normal"; it is set without raising the change
        // event.
        Dropdown(card, 40, 456, 420, ["Easy", "Normal", "Hard", "Chef"]).SetValueWithoutNotify(1);
        Field(card, 500, 456, 424, "Player name");
    }

    static void Progress(RectTransform card)
    {
        Picture(card, "Ring Track", "ring", track, 48, 82, 180, 180);
        // Lies exactly over the grey ring, which shows through wherever this one is not yet
        // filled.
        var ring = Picture(card, "Ring", "ring", green, 48, 82, 180, 180);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // The tween starts from the current amount, so the ring must be emptied before FillTo is
        // called.
        ring.FillAmount = 0f;
        ring.FillTo(1f, 3f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        // Follow ties the number to the ring itself, so it needs no timing of its own that would
        // have to match the tween.
        Label(card, "", 48, 82, 180, 180, 44, ink, bold: true, TextAnchor.MiddleCenter).AddComponent<CountingLabel>().Follow(ring);

        Label(card, "Cooking", 280, 86, 300, 50, 34, softInk);
        Picture(card, "Bar Track", "bar", track, 280, 146, 360, 48, sliced: true);
        // Starts 60 units wide over the track and grows to 360, the track's full width. Changing
        // the track's size means changing the tween's target as well.
        var bar = Picture(card, "Bar Fill", "bar", amber, 280, 146, 60, 48, sliced: true);
        bar.RectTransform.SizeTo(new Vector2(360, 48), 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Picture(card, "Star 1", "star", gold, 280, 210, 56, 56);
        Picture(card, "Star 2", "star", gold, 344, 210, 56, 56);
        Picture(card, "Star 3", "star", track, 408, 210, 56, 56);
        Picture(card, "Heart", "heart", red, 488, 210, 56, 56)
            .Transform.ScaleTo(1.15f, 0.35f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        Picture(card, "Clock", "clock", Color.White, 566, 204, 70, 70);

        Picture(card, "Gauge", "gauge", Color.White, 664, 96, 256, 144);
        var needle = Picture(card, "Needle", "needle", Color.White, 0, 0, 26, 104);
        // The needle turns about its pivot, which is an eighth of the way up: 13 units above the
        // bottom of its 104.
        needle.RectTransform.Pivot = new Vector2(0.5f, 16f / 128f);
        // Puts the pivot at the gauge's middle, 664 + 256 / 2 = 792, and 20 units above its bottom
        // edge, 96 + 144 - 20 = 220, negated because anchored y grows upward. This replaces the 0,
        // 0 given to Picture and comes after the pivot is set, since the position is that of the
        // pivot.
        needle.RectTransform.AnchoredPosition = new Vector2(792, -(96 + 144 - 20));
        // Start and target are mirror images, so the needle sweeps 140 degrees, centred on
        // upright.
        needle.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 70f);
        needle.Transform.RotateLocalTo(new Vector3(0f, 0f, -70f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    static void Story(RectTransform card)
    {
        var text = Label(card, "", 40, 70, 880, 70, 40, ink);
        // Set after the label is made, so the markup does not end up in the object's name. Each
        // sprite tag names a sheet first and then a sprite in it.
        text.Value = "Profit <color=#3DBA5B><b>+120</b></color> <sprite=\"profits\" name=\"coin\"> today <sprite=\"profits\" name=\"up\">  "
            + "Guests <sprite=\"smile\" name=\"love\"><sprite=\"smile\" name=\"happy\"><sprite=\"smile\" name=\"disgust\">  <sprite=\"icon_ads\" name=\"ad\">";
    }

    static void Orders(RectTransform card)
    {
        var view = Place(card, "Scroll View", 24, 76, 512, 164);
        var viewImage = view.GameObject.AddComponent<Image>();
        // Leaves the view invisible while still giving it a graphic that pointer hits can land on.
        viewImage.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Place(view, "Content", 0, 0, 512, 0);
        // Anchors the content along the view's top edge, so it takes the view's width and grows
        // downward as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // Between stretched anchors this is the difference from the view's width, so the 512 from
        // Place has to be cleared or it would be added on top.
        content.SizeDelta = new Vector2(0f, 0f);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildForceExpandHeight = false;
        // Rows keep their own 68 units. Ten of them with nine gaps of 10 come to 770, far more
        // than the 164 visible, which gives the list something to scroll.
        column.ChildControlHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        string[] guests = ["Ava", "Noah", "Mia", "Leo", "Zoe", "Sam", "Ivy", "Max", "Eli", "Ada"];
        // Paired with the guests by index, so it needs at least as many entries; each entry
        // completes the name of a "face_" sprite.
        string[] faces = ["happy", "love", "neutral", "happy", "sad", "love", "happy", "disgust", "neutral", "happy"];
        for (int i = 0; i < guests.Length; i++)
        {
            // The zero position is a placeholder, since the layout group arranges the rows.
            var row = Place(content, "Order " + guests[i], 0, 0, 512, 68);
            var background = row.GameObject.AddComponent<Image>();
            background.Sprite = UiAtlas.Get("panel");
            background.Type = ImageType.Sliced;
            background.PixelsPerUnitMultiplier = 2.6f;
            background.Color = i % 2 == 0 ? new Color(1f, 0.95f, 0.88f, 1f) : new Color(0.99f, 0.9f, 0.8f, 1f);
            Picture(row, "Face", "face_" + faces[i], Color.White, 10, 6, 56, 56);
            Label(row, guests[i], 82, 0, 200, 68, 34, ink, bold: true);
            var price = Label(row, "", 250, 0, 246, 68, 34, darkWood, alignment: TextAnchor.MiddleRight);
            // Prices rise by 7 a row, from 3 * 7 = 21 for the first guest to 12 * 7 = 84 for the
            // tenth.
            price.Value = ((i + 3) * 7).ToString(CultureInfo.InvariantCulture) + " <sprite=\"profits\" name=\"coin\">";
        }
        // Holds for a second, then takes five seconds to reach position 0 and runs back and forth
        // from there.
        scroll.ScrollTo(0f, 5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(1f);
    }

    static void Icons(RectTransform card)
    {
        // Sized to the grid: five cells of 50 with four gaps of 10 make 290, and three rows with
        // two gaps of 12 make 174 of the 176. More than fifteen icons would need a fourth row and
        // overflow it.
        var area = Place(card, "Icon Grid", 20, 72, 290, 176);
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 50);
        grid.Spacing = new Vector2(10, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        (string Sprite, Color Color)[] icons =
        [
            ("face_happy", Color.White), ("face_love", Color.White), ("face_sad", Color.White), ("face_disgust", Color.White), ("coin", Color.White),
            ("star", gold), ("heart", red), ("check", green), ("cross", red), ("padlock", darkWood),
            ("arrow_left", wood), ("arrow_up", wood), ("ad", Color.White), ("dial", Color.White), ("cash", Color.White),
        ];
        foreach (var (sprite, color) in icons)
        {
            var icon = Place(area, sprite, 0, 0, 50, 50).GameObject.AddComponent<Image>();
            icon.Sprite = UiAtlas.Get(sprite);
            icon.Color = color;
            // Fits sprites that are not square inside the cell instead of stretching them.
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
        }
    }

    static void Dock(Transform root)
    {
        var dock = Picture(root, "Dock", "panel_shadow", new Color(0.55f, 0.36f, 0.22f, 1f), 28, 1716, 1024, 200, sliced: true);
        (string Icon, string Label, Color Color)[] buttons = [("star", "STARS", gold), ("heart", "LIKES", red), ("cash", "SHOP", green), ("arrow_right", "NEXT", amber)];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (icon, text, color) = buttons[i];
            // Gives 64, 302, 540 and 778. A caption starts 10 units after its 104-unit circle and
            // ends at x + 224, which leaves 14 before the next button and puts the last end at
            // 1002 of the dock's 1024.
            float x = 64 + i * 238;
            var round = Picture(dock.Transform, "Dock " + text, "circle", color, x, 50, 104, 104);
            round.RaycastTarget = true;
            var button = round.AddComponent<Button>();
            button.TargetGraphic = round;
            Picture(round.Transform, "Icon", icon, Color.White, 22, 20, 60, 60);
            // A child of the dock, not of the circle, so it is not part of the button's own
            // hierarchy.
            Label(dock.Transform, text, x + 114, 64, 110, 76, 28, cream, bold: true);
        }
    }
}
