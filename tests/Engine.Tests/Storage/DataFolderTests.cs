/*
 * Checks how the data folder is chosen, created and reported when that fails. Resolve takes the
 * flag and a lookup function for environment variables, so the tests supply their own values and
 * leave the process environment alone.
 */
using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Paths starting with "/" are taken inside the test's temp folder; others stay as written.
    [Theory]
    [InlineData("/given", "/xdg", "/home", "/given")]
    [InlineData(null, "/xdg", "/home", "/xdg/sizzle")]
    [InlineData(null, null, "/home", "/home/.local/share/sizzle")]
    [InlineData(null, "", "/home", "/home/.local/share/sizzle")]
    [InlineData(null, "relative/xdg", "/home", "/home/.local/share/sizzle")]
    public void The_flag_wins_then_the_xdg_data_home_then_the_home_folder(
        string? flag, string? xdgDataHome, string home, string expected)
    {
        // Any other variable reads as unset, so a case cannot depend on the machine it runs on.
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => InTemp(xdgDataHome),
            "HOME" => InTemp(home),
            _ => null,
        };

        // An empty or relative XDG value is passed over: "relative/xdg" with "/home" ends in
        // /home/.local/share/sizzle.
        string resolved = DataFolder.Resolve(InTemp(flag), Environment);

        Assert.Equal(InTemp(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void A_relative_flag_is_made_full()
    {
        string resolved = DataFolder.Resolve(Path.GetRelativePath(Directory.GetCurrentDirectory(), folder.File("rel")), _ => null);
        Assert.Equal(folder.File("rel"), resolved);
    }

    /// <summary>
    /// Null, "" and "relative/xdg" pass through untouched, which keeps those cases meaningful.
    /// </summary>
    string? InTemp(string? path) => path is not null && path.StartsWith('/') ? folder.Path + path : path;

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_in_the_error()
    {
        // A plain file stands where a parent folder is needed, so creating the folder must fail.
        File.WriteAllText(folder.File("a-file"), "");
        string impossible = Path.Combine(folder.File("a-file"), "data");

        var error = Assert.Throws<IOException>(() => DataFolder.Resolve(impossible, _ => null));

        Assert.Contains(impossible, error.Message);
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void Without_any_home_the_error_asks_for_the_flag()
    {
        var error = Assert.Throws<IOException>(() => DataFolder.Resolve(null, _ => null));
        Assert.Contains("--data-dir", error.Message);
    }
}
