/*
 * Paints the game's UI sprites into one shared texture on first use and hands them out by name,
 * singly or as rich-text sets. Each accessor goes through the same lazy value, whose builder lists
 * the cells, paints each into its own buffer in parallel, then packs them one by one into the
 * texture. Paint methods describe shapes as signed distances: Min joins two shapes, Max keeps
 * their overlap, Abs(d) - w leaves a band of half width w along the edge, and subtracting a
 * constant grows the shape. Later layers cover earlier ones, so the order of fills within a paint
 * method decides what is seen.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// The game's UI sprites, painted on the CPU the first time they are asked for (no art files), with soft anti-aliased
/// edges, all in one texture at 100 pixels per unit (one sprite pixel per canvas unit).
/// <para>
/// White shapes that a graphic's colour tints: "panel" (rounded, 9-sliced), "panel_shadow" (the same with a soft drop
/// shadow; the panel sits <see cref="ShadowMargin"/> inside the sprite), "button" (rounded with a darker lip under it,
/// sliced), "outline" (a rounded frame, sliced), "bar" (a pill for progress bars, sliced), "white", "circle", "ring",
/// "star", "heart", "check", "cross", "arrow_left", "arrow_right", "arrow_up", "arrow_down", "padlock", "play", "glow",
/// "speech_tail" (a speech bubble's curved tail, its wide top edge to be tucked under the bubble).
/// </para>
/// <para>
/// Coloured ones: "face_happy", "face_neutral", "face_sad", "face_love", "face_disgust", "coin", "cash", "up" (a green
/// arrow), "ad", "dial", "clock", "gauge" (pivot at its hub), "needle" (pivot at its hub) and the inline icons
/// (see <see cref="IconCells"/>).
/// </para>
/// Sprite sets for rich text: "profits" (coin, cash, up, star), "icon_ads" (ad, play), "smile" (the faces happy,
/// neutral, sad, love, disgust, and the icons star, steak, knife, smile, jar, flower, fries, coin, video, chair, battle,
/// trophy).
/// </summary>
public static partial class UiAtlas
{
    /// <summary>
    /// Both the texture's side and the row stride Packer uses to index its pixels. The present
    /// cells fill shelves up to y = 872, so one more shelf of 128-pixel cells still fits (876 + 128
    /// + 4 = 1008); beyond that Place throws.
    /// </summary>
    public const int Size = 1024;

    /// <summary>How far inside "panel_shadow" the panel itself sits, in sprite pixels, on every side.</summary>
    public const float ShadowMargin = 32f;

    /// <summary>
    /// Clear pixels kept around each cell, so that filtering and the smaller mips mix in less of a
    /// neighbour. The gap halves with each mip: 4 pixels are one texel at the second reduction.
    /// </summary>
    const int Padding = 4;

    /// <summary>
    /// Runs Build once, even when several threads ask at the same time, and keeps an exception from
    /// Build to throw again on later use. Because it waits for the first access, the static
    /// colours, here and beside the icons, are set before any cell is painted.
    /// </summary>
    static readonly Lazy<Built> built = new(Build);

    /// <summary>
    /// Groups the three results so that they become visible together through a single lazy value.
    /// </summary>
    sealed record Built(Texture2D Texture, SpriteSet All, Dictionary<string, SpriteSet> Sets);

    /// <summary>The atlas texture.</summary>
    public static Texture2D Texture => built.Value.Texture;

    /// <summary>The sprite of that name; throws for a name the atlas does not have.</summary>
    public static Sprite Get(string name) =>
        built.Value.All.TryGet(name, out Sprite sprite) ? sprite : throw new ArgumentException($"the UI atlas has no sprite named '{name}'", nameof(name));

    /// <summary>
    /// Reports an unknown name with false where Get throws. The first call still pays for painting
    /// the whole atlas.
    /// </summary>
    public static bool TryGet(string name, out Sprite sprite) => built.Value.All.TryGet(name, out sprite);

    /// <summary>Every atlas sprite by name, for rich text's &lt;sprite name="..."&gt;.</summary>
    internal static SpriteSet AllSprites => built.Value.All;

    /// <summary>
    /// Looks the set up straight from a slice of text, without making a string. This needs a
    /// dictionary comparer that can compare spans, which the ordinal one in Build does; it also
    /// makes names case-sensitive. Null means there is no such set.
    /// </summary>
    internal static SpriteSet? FindSet(ReadOnlySpan<char> name) =>
        built.Value.Sets.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out SpriteSet? set) ? set : null;

    static Built Build()
    {
        // Packer views the raw data as Color32, one element per pixel, so the format has to stay
        // at four 8-bit channels in that order. The mips serve sprites drawn far below their
        // painted size, such as icons in a line of text.
        var texture = new Texture2D(Size, Size, TextureFormat.RGBA32, mipChain: true, "UI Atlas") { FilterMode = FilterMode.Trilinear };
        var packer = new Packer(texture);
        var all = new SpriteSet("atlas");
        // Runs the iterator once, giving the parallel loop an indexable list in a fixed order.
        var cells = Cells().ToArray();
        // Cells paint apart from each other, so they can paint at once; they are placed in order, so the atlas is the same every run.
        var painters = new SpritePainter[cells.Length];
        // Each pass writes only its own slot and paints only its own buffer. A paint method must
        // therefore not change shared state; reading the static colours is fine.
        Parallel.For(0, cells.Length, i =>
        {
            painters[i] = new SpritePainter(cells[i].Width, cells[i].Height);
            cells[i].Paint(painters[i]);
        });
        // Stays sequential because the packer carries its position from one cell to the next.
        for (int i = 0; i < cells.Length; i++) all.Add(cells[i].Name, packer.Place(cells[i].Name, painters[i], cells[i].Pivot, cells[i].Border));
        // Needs every cell in place, since it looks at the whole texture, and edits the raw data,
        // so it has to come before Apply.
        packer.BleedEdges();
        texture.Apply();
        var sets = new Dictionary<string, SpriteSet>(StringComparer.Ordinal);
        Set(sets, all, "profits", ("coin", "coin"), ("cash", "cash"), ("up", "up"), ("star", "star"));
        Set(sets, all, "icon_ads", ("ad", "ad"), ("play", "play"));
        // Entry names belong to their set: "star" is the white star in "profits" but the gold one
        // here, and "smile" and "happy" both show face_happy.
        Set(sets, all, "smile", ("happy", "face_happy"), ("neutral", "face_neutral"), ("sad", "face_sad"), ("love", "face_love"), ("disgust", "face_disgust"),
            ("star", "gold_star"), ("steak", "steak"), ("knife", "knife"), ("smile", "face_happy"), ("jar", "spice_jar"), ("flower", "flower"),
            ("fries", "fries"), ("coin", "coin"), ("video", "ad"), ("chair", "chair"), ("battle", "crossed_knives"), ("trophy", "trophy"));
        return new Built(texture, all, sets);
    }

    /// <summary>
    /// Builds a set from pairs of entry name and atlas name. It looks sprites up in the filled
    /// atlas set, so it can run only after the cells are placed.
    /// </summary>
    static void Set(Dictionary<string, SpriteSet> sets, SpriteSet all, string name, params (string Name, string Sprite)[] entries)
    {
        var set = new SpriteSet(name);
        foreach (var (entry, sprite) in entries)
        {
            all.TryGet(sprite, out Sprite found);
            set.Add(entry, found);
        }
        sets[name] = set;
    }

    /// <summary>
    /// Palette shared with the icon painters. Several painting threads read it at once, so it must
    /// stay unchanged after initialisation.
    /// </summary>
    static readonly Color cream = new Color32(0xFF, 0xF8, 0xEE, 0xFF);
    static readonly Color brown = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color darkBrown = new Color32(0x5A, 0x3A, 0x24, 0xFF);
    static readonly Color green = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    static readonly Color darkGreen = new Color32(0x2A, 0x8E, 0x44, 0xFF);
    static readonly Color amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    static readonly Color red = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    static readonly Color faceTop = new Color32(0xFF, 0xD9, 0x5E, 0xFF);
    static readonly Color faceBottom = new Color32(0xF8, 0xAE, 0x2E, 0xFF);
    static readonly Color faceRim = new Color32(0xE0, 0x8E, 0x1C, 0xFF);
    static readonly Color feature = new Color32(0x6B, 0x3E, 0x1E, 0xFF);

    /// <summary>
    /// Lists the cells in packing order; moving an entry shifts the sprites after it in the atlas.
    /// Sizes and borders are in pixels, pivots are fractions of the cell.
    /// </summary>
    static IEnumerable<(string Name, int Width, int Height, Vector2 Pivot, Vector4 Border, Action<SpritePainter> Paint)> Cells()
    {
        Vector2 middle = new(0.5f, 0.5f);
        Vector2 c = new(64f, 64f);
        // A half size of 63 in a 64-pixel half cell leaves a clear pixel around the shape. The
        // 40-pixel corners end at 41, inside the 48-pixel border, so slicing stretches only
        // straight edges.
        yield return ("panel", 128, 128, middle, new Vector4(48, 48, 48, 48), p => p.Fill(q => Sdf.RoundedBox(q, c, new Vector2(63, 63), 40), Color.White));
        // The border is the panel's 48 plus the 32-pixel ShadowMargin; change them together.
        yield return ("panel_shadow", 192, 192, middle, new Vector4(80, 80, 80, 80), PanelShadow);
        // The face starts at y = 11 and its 48-pixel corners end at 59, hence the taller 62-pixel
        // border at the bottom.
        yield return ("button", 128, 128, middle, new Vector4(52, 62, 52, 52), Button);
        // The band reaches 4 pixels either side of a box of half size 59 and radius 36. Its outer
        // edge is thus 63 with radius 40, exactly the outline of "panel".
        yield return ("outline", 128, 128, middle, new Vector4(48, 48, 48, 48),
            p => p.Fill(q => MathF.Abs(Sdf.RoundedBox(q, c, new Vector2(59, 59), 36)) - 4f, Color.White));
        // The radius equals the half height, so the ends are half circles; they finish at x = 24,
        // right where the border does.
        yield return ("bar", 96, 48, middle, new Vector4(24, 23, 24, 23), p => p.Fill(q => Sdf.RoundedBox(q, new Vector2(48, 24), new Vector2(47, 23), 23), Color.White));
        // A constant distance deep inside gives every pixel full coverage, corners included, with
        // no softened edge.
        yield return ("white", 8, 8, middle, Vector4.Zero, p => p.Fill(_ => -8f, Color.White));
        yield return ("circle", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Sdf.Circle(q, c, 62), Color.White));
        yield return ("ring", 128, 128, middle, Vector4.Zero, p => p.Fill(q => MathF.Abs(Sdf.Circle(q, c, 54)) - 8f, Color.White));
        // A star reaches 62 above its centre but only about 51 below, so the centre is lowered to
        // even out the margins.
        yield return ("star", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Sdf.Star(q, c + new Vector2(0, -3), 62, 27, 6), Color.White));
        yield return ("heart", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Sdf.Heart(q, c + new Vector2(0, 4), 124), Color.White));
        yield return ("check", 128, 128, middle, Vector4.Zero, p => p.Fill(Check, Color.White));
        yield return ("cross", 128, 128, middle, Vector4.Zero, p => p.Fill(q => MathF.Min(Sdf.Capsule(q, new(30, 30), new(98, 98), 12), Sdf.Capsule(q, new(30, 98), new(98, 30), 12)), Color.White));
        yield return ("arrow_right", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Arrow(q, 0f), Color.White));
        yield return ("arrow_up", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Arrow(q, 90f), Color.White));
        yield return ("arrow_left", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Arrow(q, 180f), Color.White));
        yield return ("arrow_down", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Arrow(q, 270f), Color.White));
        yield return ("speech_tail", 128, 128, new Vector2(0.5f, 1f), Vector4.Zero, p => p.Fill(SpeechTail, Color.White));
        yield return ("padlock", 128, 128, middle, Vector4.Zero, Padlock);
        yield return ("play", 128, 128, middle, Vector4.Zero, p => p.Fill(q => Play(q, new Vector2(6, 0), 1f), Color.White));
        // The fade is 64 wide and centred on radius 30, so it reaches zero at radius 62, just
        // before the cell's edge.
        yield return ("glow", 128, 128, middle, Vector4.Zero, p => p.FillSoft(q => Sdf.Circle(q, c, 30), Color.White, 64f));
        yield return ("face_happy", 128, 128, middle, Vector4.Zero, p => Face(p, FaceKind.Happy));
        yield return ("face_neutral", 128, 128, middle, Vector4.Zero, p => Face(p, FaceKind.Neutral));
        yield return ("face_sad", 128, 128, middle, Vector4.Zero, p => Face(p, FaceKind.Sad));
        yield return ("face_love", 128, 128, middle, Vector4.Zero, p => Face(p, FaceKind.Love));
        yield return ("face_disgust", 128, 128, middle, Vector4.Zero, p => Face(p, FaceKind.Disgust));
        yield return ("coin", 128, 128, middle, Vector4.Zero, Coin);
        yield return ("cash", 128, 128, middle, Vector4.Zero, Cash);
        yield return ("up", 128, 128, middle, Vector4.Zero, p =>
        {
            // The same arrow grown by 4 pixels goes first and shows as a rim around the green one.
            p.Fill(q => Arrow(q, 90f) - 4f, darkGreen);
            p.Fill(q => Arrow(q, 90f), green);
        });
        yield return ("ad", 128, 128, middle, Vector4.Zero, Ad);
        yield return ("dial", 128, 128, middle, Vector4.Zero, p => Dial(p, hands: false));
        yield return ("clock", 128, 128, middle, Vector4.Zero, p => Dial(p, hands: true));
        // The pivot is the hub at (128, 20) in a 256 by 144 cell and must follow the hub in Gauge.
        // The needle's pivot likewise matches its disc at (16, 16), so both sprites placed at one
        // point line up when the needle turns.
        yield return ("gauge", 256, 144, new Vector2(0.5f, 20f / 144f), Vector4.Zero, Gauge);
        yield return ("needle", 32, 128, new Vector2(0.5f, 16f / 128f), Vector4.Zero, Needle);
        foreach (var icon in IconCells()) yield return icon;
    }

    static void PanelShadow(SpritePainter p)
    {
        // For the 192-pixel cell the half size is 96 - 32 - 1 = 63, the same as "panel". The
        // shadow sits 10 lower and fades out 20 pixels beyond its own edge, ending 3 pixels above
        // the cell's bottom.
        Vector2 center = p.Center, half = new(p.Width * 0.5f - ShadowMargin - 1f, p.Height * 0.5f - ShadowMargin - 1f);
        p.FillSoft(q => Sdf.RoundedBox(q, center + new Vector2(0f, -10f), half, 40f), new Color(0.16f, 0.08f, 0.02f, 0.34f), 40f);
        p.Fill(q => Sdf.RoundedBox(q, center, half, 40f), Color.White);
    }

    static void Button(SpritePainter p)
    {
        Vector2 half = new(63f, 58f);
        // The grey box spans y 1 to 117 and the face 11 to 127, so 10 pixels of grey remain
        // visible as the lip. Being grey, it takes a darker shade of whatever tint is applied.
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(64f, 59f), half, 48f), new Color(0.7f, 0.7f, 0.7f, 1f));
        p.FillGradient(q => Sdf.RoundedBox(q, new Vector2(64f, 69f), half, 48f), new Color(0.93f, 0.93f, 0.93f, 1f), Color.White);
    }

    static float Check(Vector2 q) =>
        MathF.Min(Sdf.Capsule(q, new Vector2(26, 66), new Vector2(52, 38), 13), Sdf.Capsule(q, new Vector2(52, 38), new Vector2(102, 92), 13));

    /// <summary>A chunky arrow pointing right, turned by <paramref name="degrees"/> about the cell's centre.</summary>
    /// <summary>A wedge from a wide top down to a rounded point a little right of the middle, its sides curving in.</summary>
    static float SpeechTail(Vector2 q)
    {
        const int steps = 8;
        Span<Vector2> outline = stackalloc Vector2[2 * steps + 2];
        Vector2 tip = new(76f, 14f);
        for (int i = 0; i <= steps; i++)
        {
            // The bend is zero at both ends and 10 halfway, which pulls the sides together there:
            // at t = 0.5 they are at x = 55 and 89, where straight sides would be at 45 and 95.
            float t = i / (float)steps, bend = MathF.Sin(MathF.PI * t) * 10f;
            // The left side fills the array from the front and the right side from the back, so
            // the points run once around the outline, as Sdf.Polygon needs.
            outline[i] = Vector2.Lerp(new Vector2(14f, 120f), tip, t) + new Vector2(bend, -bend * 0.3f);
            outline[2 * steps + 1 - i] = Vector2.Lerp(new Vector2(114f, 120f), tip, t) + new Vector2(-bend * 0.6f, -bend * 0.6f);
        }
        return Sdf.Polygon(q, outline) - 4f;
    }

    static float Arrow(Vector2 q, float degrees)
    {
        // Turns the sample point backwards instead of turning the shape. At 90 degrees the point
        // (64, 110) maps to (110, 64), the tip of the right-pointing arrow, so the tip appears at
        // the top.
        Vector2 p = Turn(q, new Vector2(64f, 64f), -degrees);
        Span<Vector2> head = [new(60, 108), new(110, 64), new(60, 20)];
        return MathF.Min(Sdf.Capsule(p, new Vector2(22, 64), new Vector2(74, 64), 13), Sdf.Polygon(p, head) - 4f);
    }

    static float Play(Vector2 q, Vector2 offset, float scale)
    {
        Vector2 center = new(64f, 64f);
        // Maps the point back to the full-size triangle.
        Vector2 p = center + (q - center - offset) / scale;
        Span<Vector2> triangle = [new(38, 108), new(106, 64), new(38, 20)];
        // Multiplying by the scale turns the distance back into cell pixels; otherwise, at 0.46,
        // the one-pixel edge would shrink to about half a pixel. The scale must be above zero.
        return (Sdf.Polygon(p, triangle) - 8f) * scale;
    }

    static void Padlock(SpritePainter p)
    {
        // The shackle is a ring kept only above y = 78, continued down by two legs at x = 64 - 27
        // and 64 + 27 whose radius matches the ring's half width.
        p.Fill(q => MathF.Min(
            MathF.Max(MathF.Abs(Sdf.Circle(q, new Vector2(64, 80), 27)) - 7f, 78f - q.Y),
            MathF.Min(Sdf.Capsule(q, new Vector2(37, 60), new Vector2(37, 80), 7), Sdf.Capsule(q, new Vector2(91, 60), new Vector2(91, 80), 7))), Color.White);
        p.Fill(q => Sdf.RoundedBox(q, new Vector2(64, 44), new Vector2(44, 34), 12), Color.White);
        // Comes last because erasing lowers the alpha of what is already painted; a later fill
        // would close the keyhole.
        p.Erase(q => MathF.Min(Sdf.Circle(q, new Vector2(64, 50), 9), Sdf.Capsule(q, new Vector2(64, 48), new Vector2(64, 30), 4.5f)));
    }

    enum FaceKind
    {
        Happy,
        Neutral,
        Sad,
        Love,
        Disgust,
    }

    static void Face(SpritePainter p, FaceKind kind)
    {
        Vector2 c = p.Center;
        bool disgust = kind == FaceKind.Disgust;
        Color rim = disgust ? new Color32(0x6E, 0x9A, 0x2C, 0xFF) : faceRim;
        Color top = disgust ? new Color32(0xB8, 0xD8, 0x5A, 0xFF) : faceTop;
        Color bottom = disgust ? new Color32(0x86, 0xB4, 0x3A, 0xFF) : faceBottom;
        Color ink = disgust ? new Color32(0x35, 0x4F, 0x16, 0xFF) : feature;
        p.Fill(q => Sdf.Circle(q, c, 62), rim);
        p.FillGradient(q => Sdf.Circle(q, c, 57), bottom, top);
        p.FillSoft(q => Sdf.Circle(q, c + new Vector2(-20, 26), 10), new Color(1f, 1f, 1f, 0.45f), 18f);
        // Love and Disgust draw their own eyes, so only the other three call Eyes.
        switch (kind)
        {
            case FaceKind.Happy:
                Eyes(p, ink);
                // Keeps the part of a ring below y = 50, which leaves a curve with its lowest
                // point in the middle. Sad does the reverse, keeping the top of a ring centred at
                // y = 14.
                p.Fill(q => MathF.Max(MathF.Abs(Sdf.Circle(q, new Vector2(64, 62), 30)) - 5.5f, q.Y - 50f), ink);
                break;
            case FaceKind.Neutral:
                Eyes(p, ink);
                p.Fill(q => Sdf.Capsule(q, new Vector2(44, 38), new Vector2(84, 38), 5.5f), ink);
                break;
            case FaceKind.Sad:
                Eyes(p, ink);
                p.Fill(q => MathF.Max(MathF.Abs(Sdf.Circle(q, new Vector2(64, 14), 28)) - 5.5f, 30f - q.Y), ink);
                break;
            case FaceKind.Love:
                p.Fill(q => MathF.Min(Sdf.Heart(q, new Vector2(42, 76), 34), Sdf.Heart(q, new Vector2(86, 76), 34)), red);
                p.Fill(q => MathF.Max(Sdf.Circle(q, new Vector2(64, 50), 24), q.Y - 50f), ink);
                // The tongue is clipped to the mouth's circle; both reach down to y = 26.
                p.Fill(q => MathF.Max(Sdf.Circle(q, new Vector2(64, 36), 10), Sdf.Circle(q, new Vector2(64, 50), 24)), red);
                break;
            default:
                p.Fill(q => MathF.Min(Sdf.Capsule(q, new Vector2(34, 84), new Vector2(52, 76), 5), Sdf.Capsule(q, new Vector2(94, 84), new Vector2(76, 76), 5)), ink);
                // Four strokes share their end points, making one zigzag mouth.
                p.Fill(q => MathF.Min(MathF.Min(Sdf.Capsule(q, new Vector2(38, 38), new Vector2(51, 46), 5), Sdf.Capsule(q, new Vector2(51, 46), new Vector2(64, 38), 5)),
                    MathF.Min(Sdf.Capsule(q, new Vector2(64, 38), new Vector2(77, 46), 5), Sdf.Capsule(q, new Vector2(77, 46), new Vector2(90, 38), 5))), ink);
                break;
        }
    }

    static void Eyes(SpritePainter p, Color ink) =>
        p.Fill(q => MathF.Min(Sdf.RoundedBox(q, new Vector2(44, 76), new Vector2(7.5f, 12), 7.5f), Sdf.RoundedBox(q, new Vector2(84, 76), new Vector2(7.5f, 12), 7.5f)), ink);

    static void Coin(SpritePainter p)
    {
        Vector2 c = p.Center;
        p.Fill(q => Sdf.Circle(q, c, 62), new Color32(0xC9, 0x85, 0x18, 0xFF));
        // Raised by 2, the face leaves a rim of 8 pixels below and 4 above, which reads as
        // thickness.
        p.FillGradient(q => Sdf.Circle(q, c + new Vector2(0, 2), 56), goldDeep, goldLight);
        p.Fill(q => MathF.Abs(Sdf.Circle(q, c, 42)) - 3f, new Color32(0xDE, 0x98, 0x28, 0xFF));
        p.Fill(q => Sdf.Star(q, c + new Vector2(0, -2), 27, 12, 3), new Color32(0xE3, 0x9A, 0x22, 0xFF));
        p.FillSoft(q => Sdf.Capsule(q, new Vector2(36, 86), new Vector2(52, 98), 4), new Color(1f, 1f, 1f, 0.7f), 6f);
    }

    static void Cash(SpritePainter p)
    {
        Vector2 c = p.Center;
        p.Fill(q => Sdf.RoundedBox(q, c, new Vector2(60, 38), 10), darkGreen);
        p.FillGradient(q => Sdf.RoundedBox(q, c, new Vector2(54, 32), 6), green, new Color32(0x5C, 0xD0, 0x78, 0xFF));
        p.Fill(q => Sdf.Circle(q, c, 19), new Color32(0x9D, 0xE6, 0xB0, 0xFF));
        p.Fill(q => Sdf.Capsule(q, new Vector2(64, 53), new Vector2(64, 75), 3.5f), darkGreen);
        p.Fill(q => MathF.Min(Sdf.Circle(q, new Vector2(28, 64), 5), Sdf.Circle(q, new Vector2(100, 64), 5)), new Color32(0x9D, 0xE6, 0xB0, 0xFF));
    }

    static void Ad(SpritePainter p)
    {
        Vector2 c = p.Center;
        p.Fill(q => Sdf.RoundedBox(q, c, new Vector2(60, 46), 18), new Color32(0xB8, 0x2E, 0x33, 0xFF));
        p.FillGradient(q => Sdf.RoundedBox(q, c + new Vector2(0, 2), new Vector2(56, 42), 15), red, new Color32(0xF2, 0x6A, 0x6E, 0xFF));
        p.Fill(q => Play(q, new Vector2(4, 0), 0.46f), Color.White);
    }

    static void Dial(SpritePainter p, bool hands)
    {
        Vector2 c = p.Center;
        p.Fill(q => Sdf.Circle(q, c, 62), brown);
        p.Fill(q => Sdf.Circle(q, c, 55), cream);
        // Joins the twelve marks into one shape, so the cell is filled once. Every third mark, on
        // the axes, is longer and thicker.
        p.Fill(q =>
        {
            float best = float.MaxValue;
            for (int i = 0; i < 12; i++)
            {
                float angle = i * MathF.PI / 6f;
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                float inner = i % 3 == 0 ? 38f : 43f;
                best = MathF.Min(best, Sdf.Capsule(q, c + direction * inner, c + direction * 48f, i % 3 == 0 ? 3.5f : 2.2f));
            }
            return best;
        }, brown);
        if (hands)
        {
            p.Fill(q => Sdf.Capsule(q, c, c + new Vector2(0, 30), 4.5f), darkBrown);
            p.Fill(q => Sdf.Capsule(q, c, c + new Vector2(24, -14), 4.5f), darkBrown);
        }
        // Painted after the hands to cover the point where they meet.
        p.Fill(q => Sdf.Circle(q, c, 7), red);
    }

    static void Gauge(SpritePainter p)
    {
        Vector2 hub = new(128f, 20f);
        // The cut lies at y = 12 here and at 18 for the cream, so the brown rim is 6 pixels wide
        // along the bottom as well as the arc. The arc's top, 20 + 124, just touches the cell's
        // height.
        p.Fill(q => MathF.Max(Sdf.Circle(q, hub, 124), hub.Y - 8f - q.Y), brown);
        p.Fill(q => MathF.Max(Sdf.Circle(q, hub, 118), hub.Y - 2f - q.Y), cream);
        (float From, float To, Color Color)[] zones = [(120f, 180f, green), (60f, 120f, amber), (0f, 60f, red)];
        foreach (var (from, to, color) in zones)
            p.Fill(q => Zone(q, hub, from, to), color);
    }

    /// <summary>A band of the gauge's arc between two angles (degrees from +x).</summary>
    static float Zone(Vector2 q, Vector2 hub, float from, float to)
    {
        // The band covers radii 76 to 108 around the hub.
        float band = MathF.Abs(Sdf.Circle(q, hub, 92)) - 16f;
        Vector2 offset = q - hub;
        float angle = MathF.Atan2(offset.Y, offset.X) * Mathf.Rad2Deg;
        // Atan2 jumps from 180 to -180 at the left, right on the green zone's end. Moving the jump
        // to straight down makes -179 read as 181, one degree past the zone instead of far outside
        // it.
        if (angle < -90f) angle += 360f;
        // Turns the angle past the nearer limit into a length along the arc, so it can be compared
        // with the band in pixels; at radius 92 one degree is about 1.6 pixels.
        float outside = MathF.Max(from - angle, angle - to) * Mathf.Deg2Rad * offset.Magnitude;
        // The 1.5 trims each end, leaving a 3-pixel cream gap between neighbouring zones.
        return MathF.Max(band, outside + 1.5f);
    }

    static void Needle(SpritePainter p)
    {
        Span<Vector2> blade = [new(16, 124), new(23, 18), new(9, 18)];
        // A lambda cannot capture a span, so the points are copied to an array.
        Vector2[] points = blade.ToArray();
        p.Fill(q => Sdf.Polygon(q, points) - 1f, red);
        p.Fill(q => Sdf.Circle(q, new Vector2(16, 16), 13), darkBrown);
        p.Fill(q => Sdf.Circle(q, new Vector2(16, 16), 5), gold);
    }

    /// <summary>
    /// Positive degrees turn counterclockwise with y up: an offset of (1, 0) turned by 90 becomes
    /// (0, 1). Callers that turn a shape pass the negated angle for the sample point.
    /// </summary>
    static Vector2 Turn(Vector2 point, Vector2 center, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        Vector2 d = point - center;
        return center + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>Shelves of cells, left to right and bottom to top, with transparent gaps between them.</summary>
    sealed class Packer(Texture2D texture)
    {
        /// <summary>
        /// The next cell's bottom-left corner, and the height of the tallest cell on the current
        /// shelf so far.
        /// </summary>
        int x = Padding, y = Padding, shelf;

        public Sprite Place(string name, SpritePainter painter, Vector2 pivot, Vector4 border)
        {
            // Starts a new shelf above the tallest cell of this one. "star" is the first to wrap:
            // 972 + 128 + 4 exceeds 1024, and the 192-pixel panel shadow puts the next shelf at y
            // = 200.
            if (x + painter.Width + Padding > Size)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            if (y + painter.Height + Padding > Size) throw new InvalidOperationException("the UI atlas is full");
            Span<Color32> pixels = texture.GetRawData<Color32>();
            ReadOnlySpan<Color> painted = painter.Pixels;
            for (int row = 0; row < painter.Height; row++)
                for (int column = 0; column < painter.Width; column++)
                    pixels[x + column + (y + row) * Size] = painted[column + row * painter.Width];
            var sprite = Sprite.Create(texture, new Rect(x, y, painter.Width, painter.Height), pivot, 100f, border, name);
            x += painter.Width + Padding;
            shelf = Math.Max(shelf, painter.Height);
            return sprite;
        }

        /// <summary>Gives clear pixels next to painted ones the painted colour, so filtering does not darken the edges.</summary>
        public void BleedEdges()
        {
            Span<Color32> pixels = texture.GetRawData<Color32>();
            var source = pixels.ToArray();
            // Leaves out the outermost pixels so that all eight neighbours stay within the array;
            // Padding keeps cells away from there.
            for (int row = 1; row < Size - 1; row++)
            {
                for (int column = 1; column < Size - 1; column++)
                {
                    int at = column + row * Size;
                    if (source[at].A != 0) continue;
                    // Sums are ints because eight neighbours can add up to 2040, too much for a
                    // byte.
                    int r = 0, g = 0, b = 0, count = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            Color32 near = source[at + dx + dy * Size];
                            if (near.A == 0) continue;
                            r += near.R;
                            g += near.G;
                            b += near.B;
                            count++;
                        }
                    }
                    // Averages the painted neighbours, so reds of 200, 210 and 220 give 210. Alpha
                    // stays 0: the pixel remains invisible, and the colour spreads only one pixel
                    // outwards.
                    if (count > 0) pixels[at] = new Color32((byte)(r / count), (byte)(g / count), (byte)(b / count), 0);
                }
            }
        }
    }
}
