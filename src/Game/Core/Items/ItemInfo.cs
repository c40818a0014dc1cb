using Sizzle.Engine.Assets;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Core.Items;

/// <summary>
/// Something the player can unlock or buy. Its unlocked and purchased flags live in the preferences store under its
/// name followed by "Item_Has_Unlocked" and "Item_Has_Purchased": 1 is written for true, and any non-zero value reads
/// as true. Large pictures are not held: they load on demand into a cache the item owns until released.
/// </summary>
public class ItemInfo : DataAsset
{
    public const string UnlockedKeySuffix = "Item_Has_Unlocked";
    public const string PurchasedKeySuffix = "Item_Has_Purchased";

    public bool defaultHasUnlocked;
    public bool defaultHasPurchased = true;
    public string itemName = string.Empty;

    /// <summary>The name order texts and the seasoning widget show; they fall back to <see cref="itemName"/> when it is empty.</summary>
    public string itemAlias = string.Empty;

    public int price;
    public Sprite? icon;
    public Sprite? roadMapIcon;

    /// <summary>Shown only ("UNLOCKED AT LEVEL " and this number); it unlocks nothing.</summary>
    public int unlockLevel;

    public string kind = "NEW STEAK";
    public string buttonContent = "GET IT";
    public List<ItemAssetKeyPair> itemAssetReferenceDict = new();

    [RuntimeField] readonly Dictionary<ItemAssetKey, CachedAsset> runtimeItemAssetDict = new();

    /// <summary>A cached picture; <c>Created</c> marks a sprite the item made itself and must destroy on release.</summary>
    readonly record struct CachedAsset(bool Created, EngineObject Asset);

    public virtual int itemPrice => price;

    public virtual bool hasUnlocked
    {
        get => ReadFlag(FlagKey + UnlockedKeySuffix, defaultHasUnlocked);
        set => WriteFlag(FlagKey + UnlockedKeySuffix, value);
    }

    public virtual bool hasPurchased
    {
        get => ReadFlag(FlagKey + PurchasedKeySuffix, defaultHasPurchased);
        set => WriteFlag(FlagKey + PurchasedKeySuffix, value);
    }

    /// <summary>What the flags' preference keys begin with: the item's name.</summary>
    protected virtual string FlagKey => itemName;

    /// <summary>The name to show: the alias when there is one.</summary>
    public string DisplayName => string.IsNullOrEmpty(itemAlias) ? itemName : itemAlias;

    /// <summary>The cached unlock image when it is a sprite; null before it loaded.</summary>
    public Sprite? unlockImage =>
        runtimeItemAssetDict.TryGetValue(ItemAssetKey.UnlockImage, out var cached) ? cached.Asset as Sprite : null;

    /// <summary>
    /// Hands the asset under the key to <paramref name="onLoadCompleted"/>: at once when cached, else after loading the
    /// first matching entry. A texture arrives as a sprite of the whole texture. A failed load or a missing entry
    /// never calls back.
    /// </summary>
    public virtual void LoadAsset(ItemAssetKey assetKey, Action<EngineObject>? onLoadCompleted)
    {
        if (runtimeItemAssetDict.TryGetValue(assetKey, out var cached))
        {
            onLoadCompleted?.Invoke(cached.Asset);
            return;
        }
        var entry = itemAssetReferenceDict.Find(pair => pair.assetKey == assetKey);
        if (entry is null) return;
        var load = entry.assetReference.LoadAssetAsync<EngineObject>();
        if (load.IsCompleted)
        {
            CacheLoaded(assetKey, load, onLoadCompleted);
            return;
        }
        load.OnCompleted += task => CacheLoaded(assetKey, task, onLoadCompleted);
    }

    void CacheLoaded(ItemAssetKey assetKey, IAsyncTask<EngineObject> task, Action<EngineObject>? onLoadCompleted)
    {
        if (task.Status != AsyncTaskStatus.Succeeded || task.Result is not { } loaded) return;
        var cached = loaded.GetType() == typeof(Texture2D)
            ? new CachedAsset(true, SpriteOf((Texture2D)loaded))
            : new CachedAsset(false, loaded);
        runtimeItemAssetDict[assetKey] = cached;
        onLoadCompleted?.Invoke(cached.Asset);
    }

    static Sprite SpriteOf(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name: texture.Name);

    /// <summary>Destroys the sprites the item made, empties the cache, releases every entry's load and frees unused assets.</summary>
    public virtual void ReleaseAsset()
    {
        foreach (var cached in runtimeItemAssetDict.Values)
            if (cached.Created) DestroyImmediate(cached.Asset);
        runtimeItemAssetDict.Clear();
        foreach (var entry in itemAssetReferenceDict)
            if (entry.assetReference.IsValid) entry.assetReference.ReleaseAsset();
        Assets.UnloadUnusedAssets();
    }

    /// <summary>Makes the item's name its asset's own name.</summary>
    public void SetName() => itemName = Name;

    protected static bool ReadFlag(string key, bool defaultValue) => Preferences.Current.GetInt(key, defaultValue ? 1 : 0) != 0;

    protected static void WriteFlag(string key, bool value) => Preferences.Current.SetInt(key, value ? 1 : 0);
}
