using Sizzle.Engine.Assets;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// Where the competition's contestants come from: the name lists of both genders, their portraits loaded on demand
/// and cached, random contestants without repeats for a bracket, and the player's own entry.
/// </summary>
public class ContestantDataController : Component
{
    /// <summary>What a contestant is called whose gender has no names at all.</summary>
    public const string UnnamedContestant = "CHEF";

    public string maleNames = string.Empty;
    public string femaleNames = string.Empty;
    public AssetReferenceList maleIcons = new() { Name = "Male Icons" };
    public AssetReferenceList femaleIcons = new() { Name = "Female Icons" };
    public string playerName = "You";
    public Sprite? playerIcon;

    /// <summary>Loaded icons by list name and index; the flag is set for sprites made here from a texture.</summary>
    public readonly Dictionary<string, (bool Owned, object? Asset)> runtimeItemAssetDict = new();

    // Requests that wait for an icon whose load is under way, by the same key as the cache.
    readonly Dictionary<string, List<Action<object?>>> waitingForIcon = new();
    readonly HashSet<string> reportedIndices = new();

    List<string>? m_MaleNameList;
    List<string>? m_FemaleNameList;

    public IReadOnlyList<string> maleNameList => NameList(ref m_MaleNameList, maleNames);

    public IReadOnlyList<string> femaleNameList => NameList(ref m_FemaleNameList, femaleNames);

    static List<string> NameList(ref List<string>? cached, string names)
    {
        if (cached is { Count: > 0 }) return cached;
        cached = names.Length == 0 ? new List<string>() : new List<string>(names.Split(' '));
        if (cached.Count == 0) Log.Error("Failed to split the name string");
        return cached;
    }

    IReadOnlyList<string> Names(int genderIndex) => genderIndex == 0 ? maleNameList : femaleNameList;

    AssetReferenceList Icons(int genderIndex) => genderIndex == 0 ? maleIcons : femaleIcons;

    /// <summary>
    /// <paramref name="amount"/> contestants in drawing order. Within one gender no name or icon repeats while that
    /// gender has fresh ones; a gender whose names or icons are used up hands the draw to the other gender, and only
    /// when both are used up may a contestant repeat.
    /// </summary>
    public List<ContestantSave> RandomContestantSaveList(int amount)
    {
        var usedNames = new[] { new List<int>(), new List<int>() };
        var usedIcons = new[] { new List<int>(), new List<int>() };
        var list = new List<ContestantSave>(Math.Max(amount, 0));
        for (int i = 0; i < amount; i++)
        {
            int gender = Random.Range(0, 2);
            if (!HasFresh(gender, usedNames, usedIcons) && HasFresh(1 - gender, usedNames, usedIcons)) gender = 1 - gender;
            list.Add(new ContestantSave
            {
                genderIndex = gender,
                nameIndex = UniqueRandomInt(usedNames[gender], 0, Names(gender).Count),
                iconIndex = UniqueRandomInt(usedIcons[gender], 0, Icons(gender).list.Count),
            });
        }
        return list;
    }

    bool HasFresh(int gender, List<int>[] usedNames, List<int>[] usedIcons) =>
        usedNames[gender].Count < Names(gender).Count && usedIcons[gender].Count < Icons(gender).list.Count;

    /// <summary>
    /// A value of [<paramref name="min"/>, <paramref name="max"/>) not yet in <paramref name="usedValues"/>, drawn
    /// uniformly among the fresh ones and appended there. When every value is used a repeat is drawn; an empty range
    /// gives <paramref name="min"/>.
    /// </summary>
    public int UniqueRandomInt(List<int> usedValues, int min, int max)
    {
        if (max <= min)
        {
            usedValues.Add(min);
            return min;
        }
        int fresh = 0;
        for (int value = min; value < max; value++)
            if (!usedValues.Contains(value)) fresh++;
        int picked;
        if (fresh == 0)
        {
            picked = Random.Range(min, max);
        }
        else
        {
            int skip = Random.Range(0, fresh);
            picked = min;
            for (int value = min; value < max; value++)
            {
                if (usedValues.Contains(value)) continue;
                if (skip-- == 0)
                {
                    picked = value;
                    break;
                }
            }
        }
        usedValues.Add(picked);
        return picked;
    }

    /// <summary>One contestant with no care for repeats.</summary>
    public ContestantSave RandomContestantSave()
    {
        int gender = Random.Range(0, 2);
        return new ContestantSave
        {
            genderIndex = gender,
            nameIndex = Random.Range(0, Math.Max(Names(gender).Count, 1)),
            iconIndex = Random.Range(0, Math.Max(Icons(gender).list.Count, 1)),
        };
    }

    /// <summary>
    /// The contestant's name. A stored index past the end of a list that has since grown shorter (or a hand-edited
    /// save) wraps round the list, so the cell still shows a real name.
    /// </summary>
    public string ContestantName(ContestantSave save)
    {
        var names = Names(save.genderIndex);
        if (names.Count == 0) return UnnamedContestant;
        return names[Wrap(save.nameIndex, names.Count, "name")];
    }

    int Wrap(int index, int count, string what)
    {
        if (index >= 0 && index < count) return index;
        if (reportedIndices.Add(what + index))
            Log.Warning($"[Competition] a stored {what} index {index} is outside the {count} {what}s; it wraps round them");
        return (index % count + count) % count;
    }

    /// <summary>The contestant's name and gender at once, its icon when it has been had (maybe in a later frame).</summary>
    public void LoadContestantData(ContestantSave contestantSave, Action<ContestantData> callback)
    {
        var data = new ContestantData
        {
            gender = contestantSave.genderIndex == 0 ? Gender.Male : Gender.Female,
            name = ContestantName(contestantSave),
        };
        LoadIconAsset(contestantSave, icon =>
        {
            data.icon = icon as Sprite;
            callback(data);
        });
    }

    public void LoadIconAsset(ContestantSave contestantInfo, Action<object?> onLoadCompleted)
    {
        var icons = Icons(contestantInfo.genderIndex);
        int index = icons.list.Count == 0 ? contestantInfo.iconIndex : Wrap(contestantInfo.iconIndex, icons.list.Count, "icon");
        LoadIconAsset(index, icons, onLoadCompleted);
    }

    /// <summary>
    /// Delivers the loaded object of <paramref name="iconList"/>[<paramref name="index"/>]: at once when cached,
    /// otherwise once its one shared load ends. A missing icon or a failed load delivers null, so the receiver shows
    /// its placeholder instead of waiting for ever.
    /// </summary>
    public void LoadIconAsset(int index, AssetReferenceList iconList, Action<object?> onLoadCompleted)
    {
        string key = iconList.Name + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (runtimeItemAssetDict.TryGetValue(key, out var cached))
        {
            onLoadCompleted(cached.Asset);
            return;
        }
        if (index < 0 || index >= iconList.list.Count)
        {
            onLoadCompleted(null);
            return;
        }
        if (waitingForIcon.TryGetValue(key, out var waiting))
        {
            waiting.Add(onLoadCompleted);
            return;
        }
        waitingForIcon[key] = new List<Action<object?>> { onLoadCompleted };
        var reference = iconList.list[index];
        IAsyncTask<object> load;
        try
        {
            load = reference.LoadAssetAsync<object>();
        }
        catch (Exception exception)
        {
            Log.Warning($"[Competition] icon '{reference.Address}' could not be loaded: {exception.Message}");
            Deliver(key, null);
            return;
        }
        if (load.IsCompleted) IconLoaded(key, load);
        else load.OnCompleted += task => IconLoaded(key, task);
    }

    void IconLoaded(string key, IAsyncTask<object> load)
    {
        if (load.Status != AsyncTaskStatus.Succeeded || load.Result is null)
        {
            Log.Warning($"[Competition] an icon failed to load ({load.Error?.Message ?? "no asset"}); its cells keep their placeholder");
            Deliver(key, null);
            return;
        }
        object asset = load.Result;
        if (asset is Texture2D texture)
        {
            var sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name: texture.Name);
            runtimeItemAssetDict[key] = (true, sprite);
            Deliver(key, sprite);
        }
        else
        {
            runtimeItemAssetDict[key] = (false, asset);
            Deliver(key, asset);
        }
    }

    void Deliver(string key, object? asset)
    {
        if (!waitingForIcon.Remove(key, out var waiting)) return;
        foreach (var callback in waiting)
        {
            try
            {
                callback(asset);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    public ContestantData LoadPlayerData() => new() { name = playerName, icon = playerIcon };

    /// <summary>Drops every cached icon, destroying the sprites made here, and releases the loads.</summary>
    public void ReleaseIconAsset()
    {
        foreach (var (owned, asset) in runtimeItemAssetDict.Values)
            if (owned && asset is Sprite sprite) EngineObject.DestroyImmediate(sprite);
        runtimeItemAssetDict.Clear();
        foreach (var reference in maleIcons.list) if (reference.IsValid) reference.ReleaseAsset();
        foreach (var reference in femaleIcons.list) if (reference.IsValid) reference.ReleaseAsset();
        Assets.UnloadUnusedAssets();
    }
}
