/*
 * Checks how DataAssetJson turns JSON text into the fields of a DataAsset and back again. Level
 * has fields of many kinds along with members that content must not reach, and takes both good and
 * bad input. Pantry covers the write side, where a hook folds run-time state into stored lists
 * before the text is made. References between assets are stored as resource paths, so a path must
 * be registered before text that names it is applied. The folder test goes through ContentFolder,
 * which matches files to registered paths.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Data;

public class DataAssetJsonTests
{
    public enum Doneness { Rare, Medium, WellDone }

    [Flags]
    public enum Sides { None = 0, Top = 1, Bottom = 2 }

    /// <summary>
    /// The defaults differ from the zero values of their types, so a test can tell a field left at
    /// its default from one that was wiped.
    /// </summary>
    [Serializable]
    public sealed class Step
    {
        public string title = "untitled";
        public float seconds = 3f;
        public Doneness target = Doneness.Medium;
    }

    /// <summary>
    /// A struct, so the filled value has to be stored back into the field that holds it; with {
    /// "max": 5 } the result keeps min at 1.
    /// </summary>
    public struct Range
    {
        public float min;
        public float max;
    }

    public sealed class Level : DataAsset
    {
        public int m_heatFactor = 1;
        public long money = 10;
        /// <summary>
        /// Private and without an attribute, yet still filled by name; the test reads it back
        /// through Speed.
        /// </summary>
        float m_speed = 1f;
        public double precise = 0.5;
        public bool tutorial;
        public string? title = "Day";
        public Doneness doneness = Doneness.Rare;
        public Sides flipped = Sides.None;
        public Vector2 offset;
        public Vector3 position = new(1f, 2f, 3f);
        public Vector4 tint4;
        public Color glow = Color.White;
        public Color shade = Color.Black;
        public int[] scores = [1, 2];
        public List<Doneness> accepted = [Doneness.Rare];
        public Step first = new() { title = "flip" };
        public Step? missing;
        public List<Step> steps = new();
        public Range range = new() { min = 1f, max = 2f };
        public Level? next;
        /// <summary>
        /// The members from here to Auto cannot be set from content, and the reason reported
        /// differs: run-time for runtimeScore and cache, read-only for fixedValue, and no such
        /// field for the delegate and the property.
        /// </summary>
        [RuntimeField] public int runtimeScore = 5;
        [NonSerialized] public int cache = 6;
        public readonly int fixedValue = 7;
        public Action? changed;
        public int Auto { get; set; } = 8;

        public float Speed => m_speed;
    }

    [Fact]
    public void Every_kind_of_value_lands_in_its_field()
    {
        using var host = new HeadlessHost();
        // The reference in next is resolved while the text is applied, so its path has to be
        // registered first.
        Resources.Register<Level>("JsonTests/Next");
        var level = new Level();

        // 5000000000 needs more than 32 bits, and NaN is given as a string because JSON has no
        // number for it.
        DataAssetJson.Apply(level, """
            {
              // comments and trailing commas are allowed
              "m_heatFactor": 3, "money": 5000000000, "m_speed": 2.5, "precise": "NaN", "tutorial": true,
              "title": "Day 1", "doneness": "WellDone", "flipped": "Top, Bottom",
              "offset": [1, 2], "position": { "x": 4, "y": 5, "z": 6 }, "tint4": [1, 2, 3, 4],
              "glow": "#FF000080", "shade": { "r": 0, "g": 0.5, "b": 1 },
              "scores": [7, 8, 9], "accepted": ["Medium", "WellDone"],
              "first": { "seconds": 4 }, "missing": { "title": "new" },
              "steps": [{ "title": "a" }, { "title": "b", "target": "Rare" }],
              "range": { "max": 5 }, "next": "JsonTests/Next",
            }
            """, "Levels/day1.json");

        Assert.Equal(3, level.m_heatFactor);
        Assert.Equal(5_000_000_000L, level.money);
        Assert.Equal(2.5f, level.Speed);
        Assert.True(double.IsNaN(level.precise));
        Assert.True(level.tutorial);
        Assert.Equal("Day 1", level.title);
        Assert.Equal(Doneness.WellDone, level.doneness);
        Assert.Equal(Sides.Top | Sides.Bottom, level.flipped);
        Assert.Equal(new Vector2(1f, 2f), level.offset);
        Assert.Equal(new Vector3(4f, 5f, 6f), level.position);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), level.tint4);
        // The last two hex digits are alpha: 80 is 128 of 255. The shade below gives no a and gets
        // alpha 1.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), level.glow);
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), level.shade);
        // The given elements replace the default ones, here [1, 2], rather than being added to
        // them.
        Assert.Equal(new[] { 7, 8, 9 }, level.scores);
        Assert.Equal(new[] { Doneness.Medium, Doneness.WellDone }, level.accepted);
        // A nested object keeps the defaults of the fields the file leaves out.
        Assert.Equal(("flip", 4f, Doneness.Medium), (level.first.title, level.first.seconds, level.first.target));
        // This field started as null, so a new Step was made, and it keeps the default 3 seconds.
        Assert.Equal("new", level.missing!.title);
        Assert.Equal(3f, level.missing.seconds);
        Assert.Equal(new[] { ("a", Doneness.Medium), ("b", Doneness.Rare) }, level.steps.ConvertAll(s => (s.title, s.target)));
        Assert.Equal((1f, 5f), (level.range.min, level.range.max));
        Assert.Same(Resources.Load<Level>("JsonTests/Next"), level.next);
    }

    /// <summary>
    /// Each problem is the full text after the file name, with the offending value as written and
    /// the path to it, such as steps[1].seconds. The enum cases 1 and "1" matter because
    /// Enum.TryParse on its own accepts numeric text. 1e39 is valid JSON but lies above the largest
    /// float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{ "m_heatFactor": "hot" }""", "field 'm_heatFactor': expected a whole number, got \"hot\"")]
    [InlineData("""{ "m_heatFactor": 1.5 }""", "field 'm_heatFactor': expected a whole number, got 1.5")]
    [InlineData("""{ "m_heatFactor": 3000000000 }""", "field 'm_heatFactor': expected a whole number from -2147483648 to 2147483647, got 3000000000")]
    [InlineData("""{ "m_speed": "fast" }""", "field 'm_speed': expected a number, got \"fast\"")]
    [InlineData("""{ "m_speed": 1e39 }""", "field 'm_speed': expected a number within the range of a float, got 1e39")]
    [InlineData("""{ "tutorial": 1 }""", "field 'tutorial': expected true or false, got 1")]
    [InlineData("""{ "title": 12 }""", "field 'title': expected a string, got 12")]
    [InlineData("""{ "doneness": "Burnt" }""", "field 'doneness': expected one of Rare, Medium, WellDone, got \"Burnt\"")]
    [InlineData("""{ "doneness": "1" }""", "field 'doneness': expected one of Rare, Medium, WellDone, got \"1\"")]
    [InlineData("""{ "doneness": 1 }""", "field 'doneness': expected one of Rare, Medium, WellDone, got 1")]
    [InlineData("""{ "offset": [1, 2, 3] }""", "field 'offset': expected {x, y} or [x, y], got [1, 2, 3]")]
    [InlineData("""{ "position": { "x": 1, "y": 2 } }""", "field 'position': is missing 'z'")]
    [InlineData("""{ "position": { "x": 1, "y": 2, "z": 3, "q": 4 } }""", "field 'position.q': is not one of x, y, z")]
    [InlineData("""{ "position": [1, "b", 3] }""", "field 'position[1]': expected a number, got \"b\"")]
    [InlineData("""{ "glow": "red" }""", "field 'glow': expected a colour \"#RRGGBB\", \"#RRGGBBAA\" or {r, g, b, a}, got \"red\"")]
    [InlineData("""{ "glow": "#12345" }""", "field 'glow': expected a colour \"#RRGGBB\", \"#RRGGBBAA\" or {r, g, b, a}, got \"#12345\"")]
    [InlineData("""{ "scores": 3 }""", "field 'scores': expected an array, got 3")]
    [InlineData("""{ "scores": [1, true] }""", "field 'scores[1]': expected a whole number, got true")]
    [InlineData("""{ "steps": [{ "title": "a" }, { "seconds": "long" }] }""", "field 'steps[1].seconds': expected a number, got \"long\"")]
    [InlineData("""{ "steps": [{ "tilte": "a" }] }""", "field 'steps[0].tilte': Step has no such field")]
    [InlineData("""{ "first": [] }""", "field 'first': expected an object of Step fields, got []")]
    [InlineData("""{ "range": { "min": null } }""", "field 'range.min': expected a number, got null")]
    [InlineData("""{ "next": 3 }""", "field 'next': expected the path of a Level, got 3")]
    [InlineData("""{ "next": "JsonTests/Nowhere" }""", "field 'next': no data asset is registered at 'JsonTests/Nowhere'")]
    [InlineData("""{ "next": "JsonTests/Oven" }""", "field 'next': 'JsonTests/Oven' is a Oven, not a Level")]
    [InlineData("""{ "m_heatFactr": 2 }""", "field 'm_heatFactr': Level has no such field")]
    [InlineData("""{ "runtimeScore": 2 }""", "field 'runtimeScore': is a run-time field and never comes from content")]
    [InlineData("""{ "cache": 2 }""", "field 'cache': is a run-time field and never comes from content")]
    [InlineData("""{ "fixedValue": 2 }""", "field 'fixedValue': is read-only")]
    [InlineData("""{ "changed": null }""", "field 'changed': Level has no such field")]
    [InlineData("""{ "Auto": 2 }""", "field 'Auto': Level has no such field")]
    [InlineData("""{ "tutorial": true, "tutorial": false }""", "field 'tutorial': is given twice")]
    [InlineData("""[1, 2]""", "expected an object of field values, got [1, 2]")]
    public void A_bad_value_names_the_file_and_the_field(string json, string problem)
    {
        using var host = new HeadlessHost();
        // Registered so that the JsonTests/Oven case fails on its type rather than on a missing
        // path. This runs again for each case, so registering the same path twice must be allowed.
        Resources.Register<Oven>("JsonTests/Oven");
        var error = Assert.Throws<ContentException>(() => DataAssetJson.Apply(new Level(), json, "Levels/day1.json"));
        Assert.Equal("Levels/day1.json: " + problem, error.Message);
    }

    [Theory]
    [InlineData("""{ "m_heatFactor": 1, }x""", "line 1, column 23: 'x' is invalid")]
    [InlineData("{\n  \"title\": \"a\"\n  \"tutorial\": true\n}", "line 3, column 3: '\"' is invalid")]
    public void Broken_json_names_the_file_and_where(string json, string where)
    {
        // Oven has neither m_heatFactor nor title, so these cases also show that a syntax error is
        // reported ahead of an unknown field.
        var error = Assert.Throws<ContentException>(() => DataAssetJson.Apply(new Oven(), json, "Levels/day1.json"));
        Assert.StartsWith("Levels/day1.json: not valid JSON at " + where, error.Message);
    }

    public sealed class Oven : DataAsset
    {
        public int temperature = 180;
    }

    public sealed class Pantry : DataAsset
    {
        public List<string> keys = new();
        public List<int> counts = new();
        /// <summary>
        /// The working form of keys and counts. It stays out of the text, so the two hooks must
        /// keep both forms in step.
        /// </summary>
        [RuntimeField] public Dictionary<string, int> stock = new();
        public float ratio = 0.1f;
        public float unknown = float.NegativeInfinity;
        public Color tint = new(0.25f, 0.5f, 1f, 1f);
        public Vector3 spot = new(1f, -2f, 0.5f);
        public Step step = new() { title = "é \"quoted\"", target = Doneness.WellDone };
        public Step[] extra = [];
        public Oven? oven;
        public Sides sides = Sides.Top | Sides.Bottom;

        protected internal override void OnAfterLoad()
        {
            // Clearing first lets the hook run again without stale entries. The two lists pair up
            // by index, so a counts list shorter than keys would throw.
            stock.Clear();
            for (int i = 0; i < keys.Count; i++) stock[keys[i]] = counts[i];
        }

        protected internal override void OnBeforeStore()
        {
            // Dictionary gives Keys and Values in the same order, which keeps each count at the
            // index of its key.
            keys = new List<string>(stock.Keys);
            counts = new List<int>(stock.Values);
        }
    }

    [Fact]
    public void Write_folds_run_time_state_back_first_and_reads_back_to_the_same_values()
    {
        using var host = new HeadlessHost();
        Resources.Register<Oven>("JsonTests/Write/Oven");
        var pantry = new Pantry { oven = Resources.Load<Oven>("JsonTests/Write/Oven") };
        // Only stock is filled; keys and counts are still empty, so what reaches the text must
        // come through OnBeforeStore.
        pantry.stock["salt"] = 3;
        pantry.stock["pepper"] = 1;

        string json = DataAssetJson.Write(pantry);

        // This is the shortest text that reads back to the same float, not the longer digits of
        // 0.1f widened to a double.
        Assert.Contains("\"ratio\": 0.1,", json);
        Assert.Contains("\"unknown\": \"-Infinity\"", json);
        Assert.Contains("\"oven\": \"JsonTests/Write/Oven\"", json);
        Assert.Contains("é", json);
        Assert.DoesNotContain("stock", json);
        var copy = new Pantry();
        DataAssetJson.Apply(copy, json, "pantry.json");
        Assert.Equal(new[] { "salt", "pepper" }, copy.keys);
        Assert.Equal(new[] { 3, 1 }, copy.counts);
        // The copy was made with new, so the hook is called by hand. It must come before the last
        // assertion: Write runs OnBeforeStore, which would otherwise replace the lists with those
        // of an empty stock.
        copy.OnAfterLoad();
        Assert.Equal(pantry.stock, copy.stock);
        Assert.Equal(pantry.ratio, copy.ratio);
        Assert.Equal(float.NegativeInfinity, copy.unknown);
        Assert.True(pantry.tint.Equals(copy.tint));
        Assert.True(pantry.spot.Equals(copy.spot));
        Assert.Equal((pantry.step.title, pantry.step.target), (copy.step.title, copy.step.target));
        Assert.Same(pantry.oven, copy.oven);
        Assert.Equal(pantry.sides, copy.sides);
        Assert.Equal(json, DataAssetJson.Write(copy));
    }

    public sealed class Unstorable : DataAsset
    {
        public Dictionary<string, int> table = new();
    }

    [Fact]
    public void Write_refuses_what_it_could_not_read_back()
    {
        using var host = new HeadlessHost();
        var table = Assert.Throws<InvalidOperationException>(() => DataAssetJson.Write(new Unstorable()));
        Assert.StartsWith("Unstorable: field 'table': a field of type Dictionary`2 cannot be stored", table.Message);

        // A reference is written as the asset's path, and an Oven made with new has none.
        var unnamed = Assert.Throws<InvalidOperationException>(() => DataAssetJson.Write(new Pantry { oven = new Oven { Name = "loose" } }));
        Assert.Equal("Pantry: field 'oven': 'loose' was not loaded from a path, so it cannot be stored as a reference", unnamed.Message);
    }

    [Fact]
    public void A_content_folder_gives_each_asset_the_file_at_its_path()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("sizzle-content-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "FolderTests", "Kitchen"));
            File.WriteAllText(Path.Combine(folder.FullName, "FolderTests", "Kitchen", "Oven.json"), """{ "temperature": 220 }""");
            // Not a .json file, so Load skips it and the count below is 1.
            File.WriteAllText(Path.Combine(folder.FullName, "FolderTests", "notes.txt"), "not content");
            // Must come before ContentFolder.Load, which throws on a file whose path is not
            // registered. The folder in turn is read before the asset is first loaded, while
            // content can still reach it.
            Resources.Register<Oven>("FolderTests/Kitchen/Oven");

            Assert.Equal(1, ContentFolder.Load(folder.FullName));
            Assert.Equal(220, Resources.Load<Oven>("FolderTests/Kitchen/Oven")!.temperature);

            // Made only after the first folder load, which would otherwise have met this file and
            // failed. Loading then starts from the outer Stray folder, so the file's path is
            // FolderTests/Stray.
            var strayFolder = folder.CreateSubdirectory("Stray").CreateSubdirectory("FolderTests");
            File.WriteAllText(Path.Combine(strayFolder.FullName, "Stray.json"), "{}");
            var stray = Assert.Throws<ContentException>(() => ContentFolder.Load(strayFolder.Parent!.FullName));
            Assert.Equal("FolderTests/Stray.json: no data asset is registered at 'FolderTests/Stray'", stray.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
