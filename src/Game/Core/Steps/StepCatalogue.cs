using System.Reflection;

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// The steps levels can be made of, by address, and the screens they lead to: every <see cref="StepKit"/> and
/// <see cref="ReachedScreen"/> the game declares.
/// </summary>
public sealed class StepCatalogue
{
    readonly List<StepKit> kits;
    readonly List<ReachedScreen> screens;

    public StepCatalogue(IEnumerable<StepKit> kits, IEnumerable<ReachedScreen>? screens = null)
    {
        this.kits = new List<StepKit>(kits);
        this.screens = screens is null ? new List<ReachedScreen>() : new List<ReachedScreen>(screens);
        var addresses = new HashSet<string>(StringComparer.Ordinal);
        foreach (var kit in this.kits)
            if (!addresses.Add(kit.Address)) throw new InvalidOperationException($"two steps claim the address '{kit.Address}'");
    }

    public IReadOnlyList<StepKit> Kits => kits;

    public IReadOnlyList<ReachedScreen> Screens => screens;

    /// <summary>The kits and screens declared in <paramref name="assembly"/>.</summary>
    public static StepCatalogue Declared(Assembly assembly) =>
        new(Declarations.Of<StepKit>(assembly), Declarations.Of<ReachedScreen>(assembly));

    /// <summary>The game's own steps.</summary>
    public static StepCatalogue OfGame() => Declared(typeof(StepCatalogue).Assembly);

    /// <summary>Registers every step's template at its address.</summary>
    public void RegisterTemplates()
    {
        foreach (var kit in kits) kit.Register();
    }

    public StepKit? Find(string address)
    {
        foreach (var kit in kits)
            if (kit.Address == address) return kit;
        return null;
    }

    /// <summary>The kit at <paramref name="address"/>; a content error naming <paramref name="where"/> and the known addresses when there is none.</summary>
    public StepKit Require(string address, string where) =>
        Find(address) ?? throw new ContentException($"{where}: no step at address '{address}'; known steps: {string.Join(", ", Addresses())}");

    IEnumerable<string> Addresses()
    {
        foreach (var kit in kits) yield return kit.Address;
    }
}
