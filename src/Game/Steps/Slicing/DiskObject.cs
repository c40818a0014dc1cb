namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// The served dish of sliced steak: copies of the slices laid on it, which wear the same cut faces as the steak's
/// own. One of them is named as the customer's fork looks for it.
/// </summary>
public class DiskObject : Component
{
    public const string NonSteakSlice = "NonSteakSlice";

    public List<GameObject> steakSlices = new();
    public GameObject? steakSlicesHolder;

    protected override void Awake() => CollectSlices();

    /// <summary>Every object under the holder that is switched on, in hierarchy order, but the holder and "NonSteakSlice".</summary>
    public void CollectSlices()
    {
        steakSlices.Clear();
        if (steakSlicesHolder is null) return;
        Collect(steakSlicesHolder.Transform);
    }

    void Collect(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            if (child.GameObject.Name != NonSteakSlice) steakSlices.Add(child.GameObject);
            Collect(child);
        }
    }
}
