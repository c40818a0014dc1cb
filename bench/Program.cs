/*
 * Picks benchmarks from a table by name and runs them one after another in this process, in table
 * order. The first argument is a name or "all", and the second replaces the default count of each
 * benchmark that runs. Each entry returns zero for success, and the sum of those results decides
 * the exit code: 0 when all succeed, 1 when any fails, 2 when the name matches nothing.
 */
using Sizzle.Bench;

// Benchmarks are run by hand: dotnet run -c Release --project bench [name] [frames]
// A new benchmark is one line in the table.
(string Name, Func<int, int> Run, int DefaultFrames)[] benchmarks =
[
    ("frame-loop", FrameLoopBenchmark.Run, 10_000),
    ("render", RenderBenchmark.Run, 600),
    ("audio-mix", AudioMixBenchmark.Run, 3_000),
    ("painting", PaintingBenchmark.Run, 600),
    ("physics", PhysicsBenchmark.Run, 1_000),
    ("ui", UiBenchmark.RunHeadless, 3_000),
    ("ui-window", UiBenchmark.RunWindowed, 600),
    ("soft-body", SoftBodyBenchmark.Run, 1_000),
    ("frying", FryingBenchmark.Run, 1_200),
    ("frying-window", StepWindowBenchmark.RunFrying, 600),
    ("seasoning", SeasoningBenchmark.Run, 1_200),
    ("seasoning-window", StepWindowBenchmark.RunSeasoning, 600),
    ("gilding", frames => StepPlayBenchmark.Run(new Sizzle.Game.Steps.Gilding.GildingKit(), frames), 1_200),
    ("gilding-window", StepWindowBenchmark.RunGilding, 120),
    ("hammering", frames => StepPlayBenchmark.Run(new Sizzle.Game.Content.Steps.HammerKit(), frames), 1_200),
    ("hammering-window", StepWindowBenchmark.RunHammering, 600),
    ("slicing", SlicingBenchmark.Run, 1_200),
    ("slicing-window", StepWindowBenchmark.RunSlicing, 300),
    ("decoration", DecorationBenchmark.Run, 1_200),
    ("decoration-window", StepWindowBenchmark.RunDecoration, 600),
    ("fat-removal", FatRemovalBenchmark.Run, 360),
    ("fat-removal-window", StepWindowBenchmark.RunFatRemoval, 400),
    ("market-cow-map", MarketAndCowMapBenchmark.Run, 1_200),
    ("market-window", StepWindowBenchmark.RunMarket, 300),
    ("cow-map-window", StepWindowBenchmark.RunCowMap, 300),
    ("smoothie", SmoothieBenchmark.Run, 1_200),
    ("smoothie-window", StepWindowBenchmark.RunSmoothie, 300),
    ("lamb-rolling", LambRollingBenchmark.Run, 1_200),
    ("lamb-rolling-window", StepWindowBenchmark.RunLambRolling, 300),
    ("shaking-pan", ShakingPanBenchmark.Run, 1_200),
    ("shaking-pan-window", StepWindowBenchmark.RunShakingPan, 300),
    ("wellington-sauce", WellingtonBenchmark.Run, 1_200),
    ("wellington-sauce-window", StepWindowBenchmark.RunSauceSpreading, 300),
    ("level", LevelBenchmark.Run, 9),
    ("level-memory", LevelMemoryBenchmark.Run, 1_000),
    ("shop", ShopBenchmark.RunHeadless, 1_200),
    ("drinking", DrinkingBenchmark.Run, 1_200),
    ("drinking-window", StepWindowBenchmark.RunDrinking, 300),
    ("shop-window", ShopBenchmark.RunWindowed, 600),
    ("restaurant", RestaurantBenchmark.RunHeadless, 1_200),
    ("restaurant-window", RestaurantBenchmark.RunWindowed, 600),
    ("road-map", RoadMapBenchmark.RunHeadless, 1_200),
    ("road-map-window", RoadMapBenchmark.RunWindowed, 600),
    ("battle-menu", BattleMenuBenchmark.RunHeadless, 1_200),
    ("battle-menu-window", BattleMenuBenchmark.RunWindowed, 600),
    ("judging", JudgingBenchmark.RunHeadless, 1_200),
    ("judging-window", JudgingBenchmark.RunWindowed, 300),
    ("daily-tasks", DailyScreensBenchmark.RunTasksHeadless, 1_200),
    ("daily-tasks-window", DailyScreensBenchmark.RunTasksWindowed, 600),
    ("daily-rewards", DailyScreensBenchmark.RunRewardsHeadless, 1_200),
    ("daily-rewards-window", DailyScreensBenchmark.RunRewardsWindowed, 600),
    ("fries", FriesBenchmark.Run, 180),
    ("fries-frying-window", StepWindowBenchmark.RunFriesFrying, 120),
    ("fries-pouring-window", StepWindowBenchmark.RunFriesPouring, 120),
];

// With no arguments every benchmark runs. The word "all" is reserved, so an entry with that name
// could not be run alone.
string only = args.Length > 0 ? args[0] : "all";
// Text that isn't an integer gives null, which means the defaults, with no message. The number's
// unit depends on the benchmark: "painting 300" times 300 frames, "physics 300" asks for 300
// resting steps and "level 300" plays 300 levels.
int? frames = args.Length > 1 && int.TryParse(args[1], out int parsed) ? parsed : null;
// A sum of return codes, so it equals the number of failed benchmarks only while each failure
// returns 1.
int failures = 0;
bool found = false;
foreach (var (name, run, defaultFrames) in benchmarks)
{
    // Names must match exactly, including case.
    if (only != "all" && only != name) continue;
    found = true;
    // A failing result doesn't stop the loop, so later benchmarks still run and print; an
    // exception does end the run. Only a null count falls back to the default, so a given zero is
    // passed on.
    failures += run(frames ?? defaultFrames);
}
// Reached with nothing run, so a mistyped name is reported on the error stream with the valid
// names, and can't pass for a successful run.
if (!found)
{
    Console.Error.WriteLine($"no benchmark named '{only}'; choose all or one of: {string.Join(", ", Array.ConvertAll(benchmarks, b => b.Name))}");
    return 2;
}
// Reduced to 0 or 1, which keeps 2 for an unknown name.
return failures == 0 ? 0 : 1;
