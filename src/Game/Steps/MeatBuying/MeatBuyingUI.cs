using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>
/// The shopping-list panel: one slot per listed meat, the rest hidden. A bought meat flies to its slot, which lies
/// on the screen: its place in the world is the point that far in front of the camera.
/// </summary>
public class MeatBuyingUI : Component
{
    public List<MeatBuyingRequiredElementController> elementControllers = new();
    public Color unpurchasedColor = new(1f, 1f, 1f, 0.45f);
    public Color purchasedColor = Color.White;

    /// <summary>How far in front of the camera a slot stands for a meat flying into it.</summary>
    public float slotDepth = 2.5f;

    List<MeatInfo> requiredMeatList = new();

    protected override void Awake()
    {
        if (elementControllers.Count == 0) elementControllers.AddRange(GetComponentsInChildren<MeatBuyingRequiredElementController>(true));
        foreach (var element in elementControllers) element.GameObject.SetActive(false);
    }

    public void Init(List<MeatInfo> list)
    {
        requiredMeatList = list;
        for (int i = 0; i < elementControllers.Count; i++)
        {
            if (i < list.Count) elementControllers[i].Init(list[i].icon, list[i].DisplayName, unpurchasedColor, purchasedColor);
            else elementControllers[i].GameObject.SetActive(false);
        }
    }

    public void SetHasPurchasedToMeat(MeatInfo meat)
    {
        int index = requiredMeatList.IndexOf(meat);
        if (index >= 0 && index < elementControllers.Count) elementControllers[index].SetHasPurchased();
    }

    public Vector3 GetCorrespondingElementPosition(MeatInfo meat) => SlotWorldPosition(Math.Max(0, requiredMeatList.IndexOf(meat)));

    public Vector3 GetFirstElementPosition() => SlotWorldPosition(0);

    Vector3 SlotWorldPosition(int index)
    {
        if (index >= elementControllers.Count) return Transform.Position;
        var screen = elementControllers[index].Transform.Position;
        return MainCamera.Find() is { } camera ? camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, slotDepth)) : screen;
    }
}
