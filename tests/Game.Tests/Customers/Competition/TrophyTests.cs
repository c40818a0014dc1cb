/*
 * Checks the trophy pop-up, the trophy room and the trophy pictures against a headless engine.
 * xUnit builds a fresh instance for each test, so each starts with an empty in-memory preference
 * store and its own host, which Dispose shuts down. The pop-up test reads its result back from
 * that store, while the room tests read renderers, meshes and colours after Show. Objects built by
 * hand are put together while inactive and switched on only once their fields are filled.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Customers.Competition;

public sealed class TrophyTests : IDisposable
{
    readonly MemoryPreferences store = new();
    /// <summary>
    /// Assigned in the constructor because its options need the store; sharing that one store is
    /// what lets a test read money paid by game code.
    /// </summary>
    readonly HeadlessHost host;

    public TrophyTests() => host = new HeadlessHost(new HostOptions { Preferences = store });

    public void Dispose() => host.Dispose();

    static Button NewButton(string name, Transform parent)
    {
        var button = new GameObject(name).AddComponent<RectTransform>().AddComponent<Button>();
        button.Transform.SetParent(parent, false);
        return button;
    }

    /// <summary>
    /// Presses the button three times: at once, one frame later and 0.4 s after that. The last
    /// two-second wait gives a delayed payment time to land, so a second payment would show as 500
    /// instead of 250.
    /// </summary>
    [Fact]
    public void The_reward_is_paid_once_however_often_take_it_is_pressed()
    {
        var popup = new GameObject("Trophy Pop-up");
        // Inactive until the button and text are assigned, so whatever runs on activation finds
        // both fields set.
        popup.SetActive(false);
        var ui = popup.AddComponent<UnlockTrophyUI>();
        ui.takeItBtn = NewButton("Take It", popup.Transform);
        ui.rewardMoney = new GameObject("Reward").AddComponent<RectTransform>().AddComponent<Text>();
        popup.SetActive(true);
        ui.SetupUI(250, null);
        Assert.Equal("+250", ui.rewardMoney.Value);

        ui.takeItBtn.OnClick.Invoke();
        host.Step();
        ui.takeItBtn.OnClick.Invoke();
        host.Wait(0.4f);
        ui.takeItBtn.OnClick.Invoke();
        host.Wait(2f);

        Assert.Equal(250, store.GetInt("MONEY"));
        Assert.False(ui.takeItBtn.Interactable);
    }

    /// <summary>
    /// With two wins among four trophies, indices 0 and 1 must be lit and 2 and 3 unlit, which
    /// checks both sides of the boundary.
    /// </summary>
    [Fact]
    public void The_room_lights_one_trophy_per_won_tournament()
    {
        var room = new GameObject("Trophy Room");
        room.SetActive(false);
        var controller = room.AddComponent<TrophyRoomController>();
        for (int i = 0; i < 4; i++)
        {
            var trophy = new GameObject("Trophy " + i).AddComponent<TrophyController>();
            trophy.trophyRenderer = trophy.AddComponent<MeshRenderer>();
            // A material for each trophy keeps the tint of one from showing on another.
            trophy.trophyRenderer.SharedMaterial = new Material();
            controller.trophies.Add(trophy);
        }
        room.SetActive(true);
        controller.amountOfWonTrophy.Set(2);

        controller.Show();

        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(i < 2, controller.trophies[i].isActive);
            Assert.Equal(i < 2 ? controller.activeTrophyColor : controller.inactiveTrophyColor,
                controller.trophies[i].trophyRenderer!.Material!.GetColor("_Color"));
        }
    }

    [Fact]
    public void The_room_stands_each_tournaments_trophy_in_its_own_model_and_metal_and_dims_those_not_won()
    {
        var tournaments = CompetitionContent.LoadCatalogue().tournaments;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var room = TrophyRoomTemplate.Build(canvas.Transform, tournaments);
        room.amountOfWonTrophy.Set(1);
        room.Show();

        Assert.Equal(tournaments.Count, room.trophies.Count);
        // A model is recognised by its vertex count and bounding size together; two models alike
        // in both would merge into one entry and fail the count at the end.
        var shapes = new HashSet<(int, Vector3)>();
        for (int i = 0; i < tournaments.Count; i++)
        {
            var mesh = room.trophies[i].GetComponent<MeshFilter>()!.SharedMesh!;
            shapes.Add((mesh.VertexCount, mesh.Bounds.Size));
            // The vertices carry the tournament's metal, brightened or darkened as a whole.
            var metal = tournaments[i].trophyColor;
            var colour = mesh.Colors![0];
            // Dividing red by blue cancels a uniform change of brightness: 0.8 / 0.25 and the half
            // as bright 0.4 / 0.125 are both 3.2. The metal's blue must not be zero for this to
            // work.
            Assert.Equal(metal.R / metal.B, colour.R / colour.B, 2);
            var tint = room.trophies[i].trophyRenderer!.Material!.GetColor("_Color");
            Assert.Equal(i < 1 ? room.activeTrophyColor : room.inactiveTrophyColor, tint);
        }
        // Tournaments may share a model, so shapes are counted against the distinct models and not
        // against the tournaments.
        Assert.Equal(tournaments.Select(t => t.trophyModel).Distinct().Count(), shapes.Count);
        Assert.True(room.inactiveTrophyColor.R < room.activeTrophyColor.R);
    }

    [Fact]
    public void Each_trophy_model_has_a_picture_of_its_own_outline_in_its_metal()
    {
        var metal = new Color(0.8f, 0.5f, 0.25f, 1f);
        var outlines = new HashSet<string>();
        foreach (var model in Enum.GetValues<TrophyModel>())
        {
            var picture = ContestantPortraits.Trophy("Test", metal, model);
            // Samples every fourth pixel each way into one string, '#' for visible and '.' for
            // clear, so two models with the same silhouette give equal strings and the set comes
            // out too small.
            var outline = new System.Text.StringBuilder();
            for (int y = 0; y < picture.Height; y += 4)
                for (int x = 0; x < picture.Width; x += 4)
                {
                    var pixel = picture.GetPixel(x, y);
                    outline.Append(pixel.A > 0f ? '#' : '.');
                    // Clear pixels are skipped, as only visible ones have to carry the metal; here
                    // the ratio is 0.8 / 0.25 = 3.2, compared to one decimal.
                    if (pixel.A > 0f) Assert.Equal(metal.R / metal.B, pixel.R / pixel.B, 1);
                }
            Assert.Contains('#', outline.ToString());
            outlines.Add(outline.ToString());
        }
        Assert.Equal(Enum.GetValues<TrophyModel>().Length, outlines.Count);
    }
}
