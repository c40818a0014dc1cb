/*
 * Builds a working dock for the tests: arrows first, then the dock and its container, then the
 * slots, and last the call to Init. With no delay the dock is filled when the constructor returns;
 * with a delay Holders stays null until the time has passed, and Order must not be called before
 * then.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Tests.Core.Docks;

/// <summary>A dock of numbered slots under a parent, with its arrows, in the order the steps build one.</summary>
internal sealed class DockFixture
{
    public readonly Transform Parent = new GameObject("dock parent").Transform;
    public readonly Dock Dock;
    public readonly DockIndicator Indicator;
    public readonly List<UnitHolder> Slots = new();

    public DockFixture(int slots, float viewL = 3f, bool shuffle = false, float delay = 0f, Action<GameObject>? configure = null)
    {
        Indicator = new GameObject("arrows").AddComponent<DockIndicator>();
        Indicator.leftArrow = new GameObject("left").AddComponent<Image>();
        Indicator.rightArrow = new GameObject("right").AddComponent<Image>();
        Indicator.HideLeftArrow();
        Indicator.HideRightArrow();

        var dockObject = new GameObject("dock");
        // The dock wakes only after its container and settings are in place. The configure
        // callback runs in the same window, after the defaults, so it can override them or add
        // components that need a finished dock.
        dockObject.SetActive(false);
        dockObject.Transform.SetParent(Parent, false);
        var container = new GameObject("container").Transform;
        container.SetParent(dockObject.Transform, false);
        Dock = dockObject.AddComponent<Dock>();
        Dock.container = container;
        Dock.viewL = viewL;
        Dock.shuffle = shuffle;
        configure?.Invoke(dockObject);
        dockObject.SetActive(true);

        for (int i = 0; i < slots; i++)
        {
            var slot = UnitHolder.Create();
            slot.Name = "slot " + i;
            // Steps make their slots far below the scene before the dock places them.
            slot.Transform.Position = new Vector3(0f, -1000f, 0f);
            Slots.Add(slot);
        }
        // The dock keeps and reorders the list it is given, so it gets a copy and Slots stays in
        // creation order.
        Dock.Init(new List<UnitHolder>(Slots), delay);
    }

    public bool LeftArrowShown => Indicator.leftArrow!.GameObject.ActiveSelf;

    public bool RightArrowShown => Indicator.rightArrow!.GameObject.ActiveSelf;

    public string Order()
    {
        var names = new List<string>();
        // Cuts off the five characters of "slot ", so "slot 3" reads "3" and "slot new" reads
        // "new".
        foreach (var holder in Dock.Holders!) names.Add(holder.Name[5..]);
        return string.Join(",", names);
    }
}
