using Orvantis.SerializedDataStructure;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Core.StepLibrary;

/// <summary>
/// Step objects that load on demand, each serving a combination of step kinds, so a level's cooking steps can be
/// put together from a mask of the kinds it wants.
/// </summary>
public class JexStepLibraryData : DataAsset
{
    public List<JexStepMask> libraryStepsLevelAsset = new();
    public SerializedDictionary<JexStepMask, OnDemandAssetResources> libraryStepsDictionary = new();

    /// <summary>
    /// The step assets, in the dictionary's order, whose kinds all lie within <paramref name="stepMask"/> (an entry
    /// under no kind at all always does). Nothing is loaded here; the caller loads what it gets.
    /// </summary>
    public List<OnDemandAssetResources> BuildSteps(JexStepMask stepMask)
    {
        var steps = new List<OnDemandAssetResources>();
        foreach (var entry in libraryStepsDictionary)
            if ((entry.Key & ~stepMask) == 0) steps.Add(entry.Value);
        return steps;
    }

    protected override void OnAfterLoad() => libraryStepsDictionary.OnAfterDeserialize();

    protected override void OnBeforeStore() => libraryStepsDictionary.OnBeforeSerialize();
}
