using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The French-fries dish's tunables, shared by its cutting, frying and pouring steps. The three template lists are
/// parallel: one index names one blade, its model, the raw potato it cuts and the fries it makes. The blade chosen
/// last is kept for as long as the asset lives and never stored.
/// </summary>
public class FrenchFriesDataContext : MinigamesDataContext
{
    public DonenessLevelConfig donenessLevelConfig = new();
    [RuntimeField] public int currentKnifeIndex;
    public List<Template> rawPotatoPrefabs = new();
    public List<Template> slicedPotatoPrefab = new();
    public List<Template> potatoSlicerKnifes = new();

    /// <summary>The blade index of a blade model: its place in <see cref="potatoSlicerKnifes"/>, or -1 when it is none of them.</summary>
    public int GetKnifeIndex(Template? model) => model is null ? -1 : potatoSlicerKnifes.IndexOf(model);

    public Template? GetKnifeAtIndex(int index) => At(potatoSlicerKnifes, index);

    public Template? GetRawPotatoPrefabAtIndex(int index) => At(rawPotatoPrefabs, index);

    public Template? GetCurrentUsingKnife() => At(potatoSlicerKnifes, currentKnifeIndex);

    public Template? GetCurrentRawPotatoPrefab() => At(rawPotatoPrefabs, currentKnifeIndex);

    public Template? GetCurrentSlicedPotatoPrefab() => At(slicedPotatoPrefab, currentKnifeIndex);

    /// <summary>
    /// Chooses the blade by index. A blade that is not in the list (a model the dish does not know gives -1) keeps
    /// the blade chosen before, so no later lookup can go past the lists.
    /// </summary>
    public void SetCurrentUsingKnife(int index)
    {
        if (index < 0 || index >= potatoSlicerKnifes.Count)
        {
            Log.Warning($"[French fries] blade index {index} is not one of the {potatoSlicerKnifes.Count} blades; keeping blade {currentKnifeIndex}");
            return;
        }
        currentKnifeIndex = index;
    }

    static Template? At(List<Template> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
