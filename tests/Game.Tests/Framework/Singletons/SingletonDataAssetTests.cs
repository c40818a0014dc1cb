/*
 * Tests how GameData.Instance finds its asset among the registered resources. Assets are
 * registered by path, looked up inside a running host, and unregistered in a finally block because
 * the registration outlives the host.
 */
using Orvantis.GameData;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Singletons;

public class SingletonDataAssetTests
{
    [Fact]
    public void The_first_registered_asset_of_the_type_is_found_and_each_run_has_its_own()
    {
        const string path = "SingletonDataAssetTests/GameData";
        Resources.Register<GameData>(path);
        try
        {
            GameData first;
            using (new HeadlessHost())
            {
                first = GameData.Instance!;
                Assert.Equal("GameName", first.gameName);
                Assert.Equal(1f, first.gravityScaler);
                Assert.Same(first, GameData.Instance);
            }
            // A second host stands for a second run: the same registration still serves it, but
            // with a new object.
            using (new HeadlessHost())
            {
                Assert.NotNull(GameData.Instance);
                Assert.NotSame(first, GameData.Instance);
            }
        }
        finally
        {
            Resources.Unregister(path);
        }
    }

    [Fact]
    public void A_missing_asset_is_an_error_line_with_the_stack_trace_and_null_until_one_exists()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();

        Assert.Null(GameData.Instance);
        Assert.Null(GameData.Instance);
        // Each failed lookup logs its own error; the second is not silenced by the first.
        Assert.Equal(2, log.Errors.Count);
        // Finding this test's own name in the message proves that the stack trace reaches back to
        // the caller.
        Assert.Contains(nameof(A_missing_asset_is_an_error_line_with_the_stack_trace_and_null_until_one_exists), log.Errors[0]);

        Resources.Register<GameData>("SingletonDataAssetTests/Late");
        try
        {
            // The earlier null was not remembered, so an asset registered later is found in the
            // same run.
            Assert.NotNull(GameData.Instance);
        }
        finally
        {
            Resources.Unregister("SingletonDataAssetTests/Late");
        }
    }
}
