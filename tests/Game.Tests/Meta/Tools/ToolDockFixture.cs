/*
 * Assembles the part of a cutting step that offers tools, without loading a scene. The constructor
 * sets up catalogue and keeper, then wallet and ads, then the step's objects, which stay inactive
 * until the links are made and wake together at the end. A test picks with Manager.TryPick on a
 * holder found by Holder, ends ads through Publisher and reads Events, Wallet and Shop. Events
 * mixes the manager's and the picker's signals in one list, so that their order against each other
 * can be checked.
 */
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Tests.Meta.Shop;

namespace Sizzle.Game.Tests.Meta.Tools;

/// <summary>
/// A step with a knife (or hammer) dock as a cutting step holds one: the step, its knife holder, the picker over
/// the generator and the dock manager, the dock and its input; with the keeper, a wallet and the ad manager over a
/// scripted publisher. Every dock and picker event is written to <see cref="Events"/>.
/// </summary>
internal sealed class ToolDockFixture : IDisposable
{
    public ToolDockFixture(int money = 0, bool hammer = false, bool forced = false, string? knifeInUse = null, params ShopDataInfo[] tools)
    {
        Shop = new ShopFixture();
        // Set before the ad manager is made below, so that it meets the scripted publisher.
        // Publisher already exists, as property initialisers run before the constructor body.
        PublisherServices.Current = Publisher;
        foreach (var tool in tools)
        {
            // Stands for the prefab: a call of the lambda builds a new root with a child named
            // "model".
            var model = new Template(tool.itemID, () =>
            {
                var root = new GameObject(tool.itemID + " tool");
                new GameObject("model").Transform.SetParent(root.Transform, false);
                return root;
            });
            tool.modelPrefab = model;
            Shop.Add(tool);
        }
        Shop.Start();
        // Has to happen before the step wakes, because the tool in use decides the order of the
        // dock.
        if (knifeInUse is not null) Shop.Keeper!.UsingKnife = Shop.Keeper.CheckItemAvailable(knifeInUse);
        Wallet.Set(money);
        new GameObject("Ads").AddComponent<AdsManager>();

        var step = new GameObject("Step");
        step.SetActive(false);
        Step = step.AddComponent<JexStep>();
        var anchor = new GameObject("Knife Holder");
        anchor.Transform.SetParent(step.Transform, false);
        anchor.Transform.Position = new Vector3(0f, 1f, 0f);
        anchor.AddComponent<UnlockableManager>();
        Anchor = anchor.Transform;

        var pickerObject = new GameObject("Picker");
        pickerObject.Transform.SetParent(step.Transform, false);
        var dockRoot = new GameObject("Dock Root");
        dockRoot.Transform.SetParent(pickerObject.Transform, false);
        var dockObject = new GameObject("Dock");
        dockObject.Transform.SetParent(dockRoot.Transform, false);
        var row = new GameObject("Row").Transform;
        row.SetParent(dockObject.Transform, false);
        new GameObject("Overlay").Transform.SetParent(dockObject.Transform, false);
        Dock = dockObject.AddComponent<Dock>();
        Dock.container = row;
        // Without shuffling the row has a fixed order that Order can be compared with.
        Dock.shuffle = false;
        dockObject.AddComponent<DockScrollViewInput>();
        Generator = dockRoot.AddComponent<ShopItemDockGenerator>();
        Generator.moneyStorage = Wallet;
        Generator.dock = Dock;
        // The dock lists the test's tools alone, while the keeper's catalogue also has the
        // fixture's defaults. A test that wants the default knife in the dock must pass it.
        foreach (var tool in tools) Generator.listItems.items.Add(tool);
        Manager = dockRoot.AddComponent<ShopItemDockManager>();
        Manager.moneyStorage = Wallet;
        Manager.rewardedAdsLocation = Jexmoor.Locations.ShopItemDock;
        if (hammer)
        {
            // HammerPicker derives from KnifePicker, so Picker can hold either and the settings
            // below serve both; the anchor for hammers is set here, while the knife picker is
            // given none.
            var hammerPicker = pickerObject.AddComponent<HammerPicker>();
            hammerPicker.destinationHammerAnchored = Anchor;
            Picker = hammerPicker;
        }
        else Picker = pickerObject.AddComponent<KnifePicker>();
        Picker.forcePickCurrentUsingKnife = forced;
        // The first value is the blend time of 0.5 s, on which the tests' waits for the start of
        // control depend.
        Picker.cameraTransitionSettings = new(0.5f, Sizzle.Engine.Rendering.CameraBlendStyle.EaseInOut, null!, null!);

        Manager.onItemPicked += (_, item, type) => Events.Add($"item picked {item?.itemName} {type}");
        Manager.onFirstItemPicked += (_, item, _) => Events.Add($"first picked {item?.itemName}");
        Manager.onControlBegin += () => Events.Add("control begins");
        Manager.onLastItemPicked += (_, item, _) => Events.Add($"last picked {item?.itemName}");
        Picker.onControlBegin.AddListener(() => Events.Add("picker control begins"));
        Picker.onLastItemPicked.AddListener(() => Events.Add("picker last picked"));
        // Waking comes last, after the handlers are attached, so events raised on waking, as in
        // forced mode, are logged too.
        step.SetActive(true);
        Shop.Host.Step();
    }

    public ScriptedPublisher Publisher { get; } = new();

    public ShopFixture Shop { get; }

    public PPrefInt Wallet { get; } = new() { key = "TEST_WALLET" };

    public JexStep Step { get; }

    public Transform Anchor { get; }

    public Dock Dock { get; }

    public ShopItemDockGenerator Generator { get; }

    public ShopItemDockManager Manager { get; }

    public KnifePicker Picker { get; }

    public List<string> Events { get; } = new();

    /// <summary>
    /// Throws when no holder has the id, as for a locked tool, which gets no place in the dock.
    /// </summary>
    public UnitHolder Holder(string itemID) => Dock.Holders!.First(holder => Link(holder).itemInfo is ShopDataInfo tool && tool.itemID == itemID);

    public static ShopItemDockGenerator.ShopItemDockLink Link(UnitHolder holder) =>
        holder.GetComponentInChildren<ShopItemDockGenerator.ShopItemDockLink>(includeInactive: true)!;

    public IEnumerable<string> Order() => Dock.Holders!.Select(holder => ((ShopDataInfo)Link(holder).itemInfo!).itemID);

    /// <summary>
    /// The shop fixture destroys every root object, so the step and the ad manager go with it
    /// before the host is disposed.
    /// </summary>
    public void Dispose() => Shop.Dispose();
}
