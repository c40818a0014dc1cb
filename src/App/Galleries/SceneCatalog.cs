/*
 * Maps the names accepted for a scene to the methods that build them. Each row of one table pairs
 * a name with a description and a delegate, and nothing is built until a caller runs the delegate
 * it got from `TryFind`. `Names` joins the same table's names into one line of text, so a new row
 * becomes both findable and listed at once.
 */
namespace Sizzle.App.Galleries;

/// <summary>
/// The scenes the App can open with --scene: the game's own start-up and the galleries that show one part of the
/// engine or the game for a person to look at. A new gallery is one line here.
/// </summary>
internal static class SceneCatalog
{
    /// <summary>
    /// The first row uses this constant as its name, so the default and its entry cannot drift
    /// apart.
    /// </summary>
    public const string Default = "game";

    /// <summary>
    /// Rows hold method groups, so each builder must take no arguments and return nothing.
    /// `RenderGallery.Build` has an overload with a size, and the `Action` type picks the one
    /// without. One class may supply several rows through different methods, as `DailyGallery`
    /// does. Names need to be unique, because the search stops at the first match and a second row
    /// with the same name could not be reached.
    /// </summary>
    static readonly (string Name, string Description, Action Build)[] scenes =
    [
        (Default, "the game: orders, frying and paying, level after level", Sizzle.Game.Content.MainScene.LoadingScene.Build),
        ("startup-demo", "the placeholder start-up: a slab turning on a board", StartupScene.Build),
        ("ui-gallery", "every UI widget on one screen, with fills and tweens moving", UiGallery.Build),
        ("sound-gallery", "every synthesized sound in turn, the tune under them", SoundShelf.BuildGallery),
        ("mesh-gallery", "builders, skinning, painting, particles and lines", MeshGallery.Build),
        ("physics-gallery", "rigid bodies and a soft slab falling into a pan, a steak flipped by impulses, an arm reaching by IK, a chef chopping to clip events", PhysicsGallery.Build),
        ("render-gallery", "a kitchen corner: browning steak, skinned sausage, sparks, camera blends", RenderGallery.Build),
        ("shader-gallery", "every shader of the set, named", ShaderGallery.Build),
        ("ads-gallery", "the full-screen ad card counting down over a kitchen board", AdsGallery.Build),
        ("screens-gallery", "the settings screen open over a steak on its board", ScreensGallery.Build),
        ("frying-gallery", "the frying step mid-cook: a ribeye searing in the pan, clocks running, smoke and sizzle", FryingGallery.Build),
        ("core-gallery", "the cooking core's controls: a dock to scroll and pick from, an object to hold and drag with swipes, a joystick and the timing gauge", CoreGallery.Build),
        ("slicing-gallery", "a cleaver slicing across a ribeye again and again, each slice turning soft with its cut face showing", SlicingGallery.Build),
        ("tools-gallery", "the tool docks of the cutting and hammering steps: pick a knife or a hammer, pay or watch for it, and it flies to its holder over the board in use", ToolsGallery.Build),
        ("daily-gallery", "the daily reward calendar on a save of its own: 28 days, three to a row and every 7th wide, two claimed and today's lit, with its claim and ad buttons", DailyGallery.Build),
        ("daily-tasks-gallery", "the daily task screen on a save of its own: five tasks, three done and claimed, one done, one under way, the star bar with its first milestone lit; stars fly from the done row to the bar now and then", DailyGallery.BuildTasks),
        ("daily-milestone-gallery", "the daily task screen with its first milestone's reward dialog open: the coins, twice over for a rewarded ad, and No thanks after a moment", DailyGallery.BuildMilestone),
        ("kitchen-gallery", "the back of the kitchen's worktop: herb sprigs swaying in their pots, a creature scuttling along its trail, the screen cover fading in and out", KitchenGallery.Build),
        ("template-gallery", "the template kit: a joystick walker, guards following drawn routes and chasing round crates, a lofted spline track and a dummy to knock over; its UI KIT button opens the UI pieces over them", TemplateGallery.Build),
        ("template-ui-gallery", "the template gallery with its UI pieces open: a recycling list of 1,000 orders, tabs over box-placed pages, a wrap-around carousel, crates stacking in a slot grid, show/hide animators", TemplateGallery.BuildWithUiKit),
        ("customer-gallery", "a customer eating and reacting at the table, then the result screen", CustomerGallery.Build),
        ("restaurant", "the restaurant at the end of a day: the camera flies in, the renovation screen opens, the view swings; pay for an upgrade and watch it arrive, or switch restaurants with a dissolve", RestaurantGallery.Build),
        ("restaurant-upgrade", "the restaurant gallery buying the tables' upgrade: the camera flies to it and the new model arrives in a burst of sparkles", RestaurantGallery.BuildUpgrade),
        ("competition-gallery", "the competition's ranking screen: a bracket of generated contestants after a won first round, the cool-down under PLAY NOW; a started match is decided at random and the board plays the round; the opponent's battle chat pops up at once and at CHAT", CompetitionGallery.Build),
        ("battle-scoring-gallery", "a battle's judging: two plated steaks slide before three examiners who raise their scores, the score boxes and the win or lose panel; CONTINUE opens the ranking screen", BattleScoringGallery.Build),
        ("customer-lineup", "six customers close up, each with its own body, clothes, hair and face; some react", CustomerLineup.Build),
    ];

    /// <summary>
    /// Finds a scene's builder without running it. The match is exact and case-sensitive:
    /// "render-gallery" is found, "Render-Gallery" is not. A null or unknown name gives false.
    /// </summary>
    public static bool TryFind(string name, out Action build)
    {
        // A plain walk from top to bottom is enough for a table this short, looked up by name.
        foreach (var scene in scenes)
        {
            if (scene.Name != name) continue;
            build = scene.Build;
            return true;
        }
        // An `out` parameter must be set on this path too. An empty action instead of null means a
        // caller that runs it despite the false result builds nothing and does not crash.
        build = () => { };
        return false;
    }

    /// <summary>
    /// Put together anew on each read, in table order, so the text starts with "game, startup-demo,
    /// ui-gallery". That order is also what a reader of the list sees, which makes the position of
    /// a new row matter.
    /// </summary>
    public static string Names => string.Join(", ", Array.ConvertAll(scenes, s => s.Name));
}
