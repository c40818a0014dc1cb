/*
 * Tests the two things an item does beyond holding data: it keeps its unlocked and purchased flags
 * in the preferences, and it loads its images on demand. The flag tests read and write the same
 * in-memory store that the host was given, so they see the exact keys and numbers. The asset tests
 * register a loader under a fresh address, call LoadAsset and step the host until the callback has
 * had time to arrive.
 */
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Tests.Core.Items;

public sealed class ItemInfoTests : IDisposable
{
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;
    readonly List<string> addresses = new();

    /// <summary>
    /// The host is created here because a field initialiser cannot refer to another instance field,
    /// and it needs the store.
    /// </summary>
    public ItemInfoTests() => host = new HeadlessHost(new HostOptions { Preferences = store });

    public void Dispose()
    {
        host.Dispose();
        // Asset registrations are static and would outlive the test, so each address is taken out
        // again.
        foreach (var address in addresses) Assets.Unregister(address);
    }

    [Fact]
    public void Flags_read_their_defaults_until_written_and_are_stored_under_the_item_name()
    {
        var salt = new SeasonJarInfo { itemName = "Salt" };

        Assert.False(salt.hasUnlocked);
        Assert.True(salt.hasPurchased);
        salt.hasUnlocked = true;
        salt.hasPurchased = false;

        Assert.Equal(1, store.GetInt("SaltItem_Has_Unlocked"));
        Assert.Equal(0, store.GetInt("SaltItem_Has_Purchased"));
        // The keys contain the item's name but not its kind, so a decoration called Salt meets the
        // flags written by the jar called Salt.
        Assert.True(new DecorationItemInfo { itemName = "Salt" }.hasUnlocked);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void Any_non_zero_stored_flag_reads_true(int stored, bool expected)
    {
        store.SetInt("WagyuItem_Has_Unlocked", stored);

        Assert.Equal(expected, new MeatInfo { itemName = "Wagyu" }.hasUnlocked);
    }

    [Fact]
    public void A_loaded_texture_arrives_as_a_sprite_kept_until_the_item_releases_it()
    {
        var item = ItemWithImage(() => new Texture2D(4, 2, name: "unlock"));
        var received = new List<EngineObject>();

        item.LoadAsset(ItemAssetKey.UnlockImage, received.Add);
        // A first load never answers inside the call; the callback and unlockImage are filled only
        // after frames have run.
        Assert.Empty(received);
        Assert.Null(item.unlockImage);
        host.Step(3);
        var sprite = Assert.IsType<Sprite>(Assert.Single(received));
        // The sprite covers the whole 4 by 2 texture and has its pivot in the middle.
        Assert.Equal(new Rect(0f, 0f, 4f, 2f), sprite.Rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.NormalizedPivot);

        item.LoadAsset(ItemAssetKey.UnlockImage, received.Add);
        // The second request is answered at once, with no frame in between, because the item still
        // holds the sprite.
        Assert.Equal(2, received.Count);
        Assert.Same(sprite, item.unlockImage);

        item.ReleaseAsset();
        // Releasing destroys the sprite itself, so callers that kept a reference to it are left
        // with a dead object.
        Assert.False(sprite.IsAlive);
        Assert.Null(item.unlockImage);
    }

    [Fact]
    public void Other_assets_arrive_as_loaded_and_a_missing_key_or_a_failed_load_never_calls_back()
    {
        var material = new Material(name: "gold");
        var item = ItemWithImage(() => material);
        item.itemAssetReferenceDict.Add(new ItemAssetKeyPair { assetKey = ItemAssetKey.UnlockThumbnail, assetReference = new AssetReference("nothing-here") });
        var received = new List<EngineObject>();

        item.LoadAsset(ItemAssetKey.UnlockImage, received.Add);
        // Three requests are made, but this one has an address nobody registered and the next
        // comes from an item without any asset entry. Only the material arrives, and as it is not
        // a sprite, unlockImage stays null.
        item.LoadAsset(ItemAssetKey.UnlockThumbnail, received.Add);
        new MeatInfo().LoadAsset(ItemAssetKey.UnlockImage, received.Add);
        host.Step(3);

        Assert.Same(material, Assert.Single(received));
        Assert.Null(item.unlockImage);
    }

    ItemInfo ItemWithImage(Func<object> load)
    {
        // A new Guid keeps the addresses of tests apart, since they all register in the same
        // static table.
        string address = "item-image-" + Guid.NewGuid().ToString("N");
        addresses.Add(address);
        Assets.Register(address, load);
        var item = new DecorationItemInfo { itemName = "Parsley" };
        item.itemAssetReferenceDict.Add(new ItemAssetKeyPair { assetKey = ItemAssetKey.UnlockImage, assetReference = new AssetReference(address) });
        return item;
    }
}
