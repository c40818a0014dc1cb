/*
 * Fixes the timing and the outcomes of tasks started through Assets: when they complete, what
 * percentage they show on the way, how they fail and what a release does to them. Each test
 * registers loaders in a fresh HeadlessHost, starts tasks and steps the host, which is what moves
 * them forward. Loaders are either plain factories or iterators that work in stages on a
 * StagedLoad. FourStages serves several tests, so changing its number of yields shifts the frame
 * numbers they expect.
 */
using System.Collections;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Assets;

using Assets = Sizzle.Engine.Assets.Assets;

public class AssetTaskTests
{
    public sealed class Recipe : DataAsset
    {
        public int servings = 2;
    }

    /// <summary>
    /// Takes four steps from request to result, and shows three ways to move the percentage: a
    /// yielded float, a yielded double, and Report followed by a null yield, which leaves the
    /// reported value standing. Seen after each step this gives 0.25, 0.5, 0.75 and then 1, since
    /// the fourth step runs past the last yield, sets the result and ends the iterator.
    /// </summary>
    static IEnumerator FourStages(StagedLoad load)
    {
        yield return 0.25f;
        yield return 0.5;
        load.Report(0.75f);
        yield return null;
        load.SetResult(new Recipe { Name = "staged" });
    }

    [Fact]
    public void A_plain_load_completes_on_the_next_frame_and_loads_of_one_address_share_it()
    {
        using var host = new HeadlessHost();
        int made = 0;
        Assets.Register("AssetTaskTests/Plain", () => new Recipe { Name = $"made {++made}" });

        var first = Assets.LoadAsync<Recipe>("AssetTaskTests/Plain");
        var second = Assets.LoadAsync<DataAsset>("AssetTaskTests/Plain");
        Assert.False(first.IsCompleted);
        Assert.Equal(AsyncTaskStatus.Running, first.Status);
        Assert.Equal(0f, first.Percentage);
        Assert.Null(first.Result);
        // The factory has not run yet: a request only queues work, even for a plain loader that
        // could answer at once.
        Assert.Equal(0, made);

        host.Step();

        Assert.True(first.IsCompleted);
        Assert.Equal(AsyncTaskStatus.Succeeded, first.Status);
        Assert.Equal(1f, first.Percentage);
        Assert.Equal("made 1", first.Result!.Name);
        Assert.Same(first.Result, second.Result);
        Assert.Null(first.Error);
        Assert.True(first.IsValid);

        // Already loaded, still not inside the call.
        var third = Assets.LoadAsync<Recipe>("AssetTaskTests/Plain");
        Assert.False(third.IsCompleted);
        host.Step();
        Assert.Same(first.Result, third.Result);
        Assert.Equal(1, made);
    }

    /// <summary>
    /// Asks from inside a frame and notes, later in the same frame, whether anything has completed.
    /// LateUpdate appends one entry per task every frame, so the list is comparable with four
    /// values only after the first frame.
    /// </summary>
    sealed class AsksInUpdate : Component
    {
        public readonly List<IAsyncTask> Tasks = new();
        public readonly List<bool> CompletedAtLateUpdate = new();

        protected internal override void Update()
        {
            // Update runs again on the second step; without this guard it would ask anew, and
            // those fresh tasks would still be running when the test expects completion.
            if (Tasks.Count > 0) return;
            Tasks.Add(Assets.LoadAsync<Recipe>("AssetTaskTests/InFrame/Loaded"));
            Tasks.Add(Assets.LoadAsync<Recipe>("AssetTaskTests/InFrame/Nothing"));
            Tasks.Add(Assets.InstantiateAsync("AssetTaskTests/InFrame/Template"));
            Tasks.Add(Assets.LoadSceneAsync("AssetTaskTests/InFrame/Scene"));
        }

        protected internal override void LateUpdate()
        {
            foreach (var task in Tasks) CompletedAtLateUpdate.Add(task.IsCompleted);
        }
    }

    [Fact]
    public void Nothing_asked_for_during_a_frame_completes_in_that_frame_even_what_is_already_loaded()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Assets.Register("AssetTaskTests/InFrame/Loaded", () => new Recipe());
        Templates.Register("AssetTaskTests/InFrame/Template", () => new GameObject("pot"));
        SceneManager.Register("AssetTaskTests/InFrame/Scene", static () => new GameObject("hob"));
        // Loads the recipe and the template beforehand, so the later requests for them could be
        // answered immediately. The address ending in Nothing stays unregistered, which covers a
        // failure as well: it too has to wait for the next frame.
        Assets.LoadAsync<Recipe>("AssetTaskTests/InFrame/Loaded");
        Assets.LoadAsync<Template>("AssetTaskTests/InFrame/Template");
        host.Step();

        var asker = new GameObject("asker").AddComponent<AsksInUpdate>();
        host.Step();
        Assert.Equal(new[] { false, false, false, false }, asker.CompletedAtLateUpdate);
        host.Step();
        Assert.True(asker.Tasks.TrueForAll(task => task.IsCompleted));
    }

    [Fact]
    public void A_staged_load_advances_its_percentage_frame_by_frame()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetTaskTests/Staged", FourStages);

        var task = Assets.LoadAsync<Recipe>("AssetTaskTests/Staged");
        var seen = new List<(float, bool)> { (task.Percentage, task.IsCompleted) };
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            seen.Add((task.Percentage, task.IsCompleted));
        }

        Assert.Equal(new[] { (0f, false), (0.25f, false), (0.5f, false), (0.75f, false), (1f, true) }, seen);
        Assert.Equal("staged", task.Result!.Name);
    }

    [Fact]
    public void Completion_is_raised_once_and_not_for_listeners_added_after_it()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetTaskTests/Once", () => new Recipe());
        var calls = new List<string>();
        var task = Assets.LoadAsync<Recipe>("AssetTaskTests/Once");
        task.OnCompleted += t => calls.Add($"first {t.Status}");
        task.OnCompleted += t => calls.Add($"second {t.Result!.servings}");

        // More steps than the load needs, so a second raise would show up as additional entries in
        // the list.
        host.Step(3);
        task.OnCompleted += _ => calls.Add("late");
        host.Step(2);

        Assert.Equal(new[] { "first Succeeded", "second 2" }, calls);
    }

    /// <summary>
    /// Rows give the last part of the address, the call that starts the task, and a piece of text
    /// the logged error must contain. The name has to match a registration in the test below,
    /// except for 'nothing there', which is left unregistered on purpose. An exception from a
    /// loader is expected with its type and message.
    /// </summary>
    public static TheoryData<string, Func<string, IAsyncTask>, string> Failures => new()
    {
        { "nothing there", address => Assets.LoadAsync<Recipe>(address), "nothing is registered at 'AssetTaskTests/Fail/nothing there'" },
        { "loader throws", address => Assets.LoadAsync<Recipe>(address), "System.IO.IOException: disk on fire" },
        { "wrong type", address => Assets.LoadAsync<Template>(address), "it is a Recipe, not a Template" },
        { "stages throw", address => Assets.LoadAsync<Recipe>(address), "System.IO.IOException: disk on fire" },
        { "no result", address => Assets.LoadAsync<Recipe>(address), "its staged loader ended without setting a result" },
        { "not a template", address => Assets.InstantiateAsync(address), "it is a Recipe, not a Template" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_load_completes_once_as_failed_and_logs_its_address(string name, Func<string, IAsyncTask> start, string reason)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        string address = "AssetTaskTests/Fail/" + name;
        Assets.Register("AssetTaskTests/Fail/loader throws", () => throw new IOException("disk on fire"));
        Assets.Register("AssetTaskTests/Fail/wrong type", () => new Recipe());
        Assets.Register("AssetTaskTests/Fail/not a template", () => new Recipe());
        Assets.Register("AssetTaskTests/Fail/stages throw", _ => ThrowingStages());
        Assets.Register("AssetTaskTests/Fail/no result", _ => EmptyStages());

        var task = start(address);
        int completions = 0;
        // The rows hand over untyped tasks, while the listener is attached through the typed
        // interface, so a row whose task has another result type needs its own case or its
        // completions stay at 0.
        switch (task)
        {
            case IAsyncTask<Recipe> recipe: recipe.OnCompleted += _ => completions++; break;
            case IAsyncTask<Template> template: template.OnCompleted += _ => completions++; break;
            case IAsyncTask<GameObject> instance: instance.OnCompleted += _ => completions++; break;
        }
        // The staged rows need two steps, one for the 0.5 yield and one for the throw or the early
        // end. The remaining steps would expose a failure raised or logged twice.
        host.Step(4);

        Assert.Equal(AsyncTaskStatus.Failed, task.Status);
        Assert.True(task.IsCompleted);
        Assert.Null(task.Result);
        Assert.NotNull(task.Error);
        Assert.Equal(1, completions);
        var error = Assert.Single(log.Errors);
        // The expected prefix stops before the verb, because the rows cover both loading and
        // instantiating.
        Assert.StartsWith($"asset '{address}' failed to ", error);
        Assert.Contains(reason, error);
    }

    static IEnumerator ThrowingStages()
    {
        yield return 0.5f;
        throw new IOException("disk on fire");
    }

    static IEnumerator EmptyStages()
    {
        yield return 0.5f;
    }

    [Fact]
    public void A_failed_address_is_tried_again_by_the_next_load()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        bool broken = true;
        // Reads the captured flag on each run, so the second load can succeed only if the factory
        // is called again and the earlier failure was not kept as the answer for this address.
        Assets.Register("AssetTaskTests/Retry", () => broken ? throw new IOException("not yet") : new Recipe());

        var first = Assets.LoadAsync<Recipe>("AssetTaskTests/Retry");
        host.Step();
        broken = false;
        var second = Assets.LoadAsync<Recipe>("AssetTaskTests/Retry");
        host.Step();

        Assert.Equal(AsyncTaskStatus.Failed, first.Status);
        Assert.Equal(AsyncTaskStatus.Succeeded, second.Status);
    }

    sealed class Waiter : Component
    {
        public readonly List<string> Journal = new();

        public IEnumerator LoadTwo()
        {
            var staged = Assets.LoadAsync<Recipe>("AssetTaskTests/Routine/Staged");
            Journal.Add($"asked at {Time.FrameCount}");
            yield return staged;
            Journal.Add($"staged {staged.Status} at {Time.FrameCount}");
            var plain = Assets.LoadAsync<Recipe>("AssetTaskTests/Routine/Plain");
            yield return plain;
            Journal.Add($"plain {plain.Result!.servings} at {Time.FrameCount}");
        }
    }

    /// <summary>
    /// The expected frames follow from the stages. The staged load is asked for at frame 1 and
    /// advances in frames 2 to 5, so the routine resumes at 6. The plain load asked for in frame 6
    /// cannot complete before 7, and the routine sees it at 8.
    /// </summary>
    [Fact]
    public void A_routine_that_yields_a_task_resumes_after_it_completed()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetTaskTests/Routine/Staged", FourStages);
        Assets.Register("AssetTaskTests/Routine/Plain", () => new Recipe { servings = 6 });
        var waiter = new GameObject("waiter").AddComponent<Waiter>();

        host.Step();
        waiter.StartRoutine(waiter.LoadTwo());
        host.Step(10);

        // Loads advance after routines, so a routine sees a completion on the frame after it.
        Assert.Equal(new[] { "asked at 1", "staged Succeeded at 6", "plain 6 at 8" }, waiter.Journal);
    }

    [Fact]
    public void A_staged_loader_can_wait_for_another_load()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetTaskTests/Nested/Inner", FourStages);
        Assets.Register("AssetTaskTests/Nested/Outer", load => Outer(load));

        var outer = Assets.LoadAsync<Recipe>("AssetTaskTests/Nested/Outer");
        host.RunUntil(() => outer.IsCompleted, maxFrames: 20);

        Assert.Equal(AsyncTaskStatus.Succeeded, outer.Status);
        Assert.Equal(8, outer.Result!.servings);

        // Yielding a task suspends the stages until that task has completed, so its result can be
        // read on the next line. The inner recipe keeps the default 2 servings, and 2 * 4 gives
        // the 8 expected above.
        static IEnumerator Outer(StagedLoad load)
        {
            var inner = Assets.LoadAsync<Recipe>("AssetTaskTests/Nested/Inner");
            yield return inner;
            load.SetResult(new Recipe { servings = inner.Result!.servings * 4 });
        }
    }

    [Fact]
    public void A_task_released_while_running_never_completes()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetTaskTests/Dropped", FourStages);
        var task = Assets.LoadAsync<Recipe>("AssetTaskTests/Dropped");
        bool raised = false;
        task.OnCompleted += _ => raised = true;

        host.Step();
        Assets.Release(task);
        // One of the four stages has run, so three more steps would have finished the load.
        // Stepping six times shows that the release stopped it for good, leaving the status at
        // None and not Failed.
        host.Step(6);

        Assert.False(raised);
        Assert.False(task.IsValid);
        Assert.False(task.IsCompleted);
        Assert.Equal(AsyncTaskStatus.None, task.Status);
        Assert.Null(task.Result);
    }

    [Fact]
    public void Templates_and_data_assets_load_by_their_registry_address()
    {
        using var host = new HeadlessHost();
        var template = Templates.Register("AssetTaskTests/Registry/Pan", () => new GameObject("pan"));
        Resources.Register<Recipe>("AssetTaskTests/Registry/Soup");

        var pan = Assets.LoadAsync<Template>("AssetTaskTests/Registry/Pan");
        var soup = Assets.LoadAsync<Recipe>("AssetTaskTests/Registry/Soup");
        host.Step();

        // Neither address was given to Assets.Register. The load finds what Templates and
        // Resources hold and returns that same object, not a second copy.
        Assert.Same(template, pan.Result);
        Assert.Same(Resources.Load<Recipe>("AssetTaskTests/Registry/Soup"), soup.Result);
    }
}
