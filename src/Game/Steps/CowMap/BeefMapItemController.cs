/*
 * Takes a loose cut from its dock slot to its landing on the board. Init ties it to the manager
 * and turns its colliders off, DropDown turns physics on, and from then on Update calls
 * CheckAndPlace until Place or Reject clears isDropped. Both outcomes report to the manager, which
 * keeps the filled list and the dock.
 */
using Sizzle.Engine.Physics;
using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>
/// One loose piece: in the dock it is still and cannot be hit; dropped, it falls as a heavy body and, once it
/// is within reach of the board under it, either fills its own cut or goes back to the dock.
/// </summary>
public class BeefMapItemController : Component
{
    /// <summary>How far under its pivot a falling piece looks for what it lands on.</summary>
    public const float PlacementReach = 0.3f;
    const float DroppedMass = 50f;

    public UnitHolder? myUnitHolder;
    public BeefMapItemInfo? beefMapItemInfo;
    public Dock? dock;
    public BeefMapManager? beefMapManager;
    public bool isDropped;
    public bool isGenerousMode;
    public float generousDistance;

    /// <summary>
    /// Without an info this gives the enum's zero value, Chuck.
    /// </summary>
    public BeefMapName CutName => beefMapItemInfo?.beefMapName ?? default;

    public void Init(BeefMapManager manager)
    {
        beefMapManager = manager;
        isGenerousMode = manager.GenerousMode;
        generousDistance = manager.GenerousDistanceThreshold;
        foreach (var collider in GetComponentsInChildren<Collider>(true)) collider.Enabled = false;
        dock = manager.dockScrollViewInput?.Dock;
    }

    public void Reset()
    {
        foreach (var body in GetComponentsInChildren<Rigidbody>(true)) body.IsKinematic = true;
        foreach (var collider in GetComponentsInChildren<Collider>(true)) collider.Enabled = false;
    }

    public void DropDown()
    {
        int layer = Layers.NameToIndex("Default");
        foreach (var body in GetComponentsInChildren<Rigidbody>(true))
        {
            body.IsKinematic = false;
            body.Mass = DroppedMass;
            body.GameObject.Layer = layer;
        }
        foreach (var collider in GetComponentsInChildren<Collider>(true)) collider.Enabled = true;
        isDropped = true;
    }

    protected override void Update()
    {
        if (isDropped) CheckAndPlace();
    }

    public void CheckAndPlace()
    {
        if (beefMapManager is null) return;
        // Nothing within reach means it is still falling; isDropped stays set, so the next Update
        // looks again.
        if (!Physics.Raycast(Transform.Position, Vector3.Down, out var hit, PlacementReach)) return;
        var own = beefMapManager.GetJigsawFragment(CutName);
        if (own is null) return;
        var ownPoint = own.Transform.Position;
        // Measured flat, ignoring height: a hit 0.5 off in X and 0.6 in Z is about 0.78 away, near
        // under a threshold of 0.8.
        float d = new Vector2(hit.Point.X - ownPoint.X, hit.Point.Z - ownPoint.Z).Magnitude;
        bool near = isGenerousMode && d <= generousDistance;
        var hitCut = hit.Collider?.GetComponent<BeefMapJigsawFragment>();
        if (hitCut is not null && hitCut.beefMapName == CutName) Place(own);
        else if (hitCut is not null)
        {
            // Being near forgives landing on a neighbour that is already filled, but not on
            // another open gap, which rejects the piece and flashes.
            if (near && !hitCut.IsPlaceable) Place(own);
            else Reject(hitCut);
        }
        else if (near) Place(own);
        else Reject(null);
    }

    void Place(BeefMapJigsawFragment cut)
    {
        isDropped = false;
        GameObject.SetActive(false);
        cut.EnableVisual();
        // May raise the puzzle's completion at once, before the piece's holder has left the dock.
        beefMapManager!.AddToFilledFragment(cut);
        beefMapManager.ClearPrevDroppedItem(myUnitHolder);
    }

    void Reject(BeefMapJigsawFragment? flashed)
    {
        isDropped = false;
        if (myUnitHolder is not null) beefMapManager!.ReturnJarIntoDock(this, myUnitHolder);
        flashed?.SlotFlicking();
        // Stops the body falling and colliding while the manager glides it home.
        Reset();
    }
}
