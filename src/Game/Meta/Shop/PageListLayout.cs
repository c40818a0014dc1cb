namespace Sizzle.Game.Meta.Shop;

/// <summary>Stands the pages under it side by side, one screen width apart.</summary>
public class PageListLayout : Component
{
    public void UpdatePagesPosition()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var page = Transform.GetChild(i);
            var position = page.LocalPosition;
            page.LocalPosition = new Vector3(position.X + i * Screen.LogicalWidth, position.Y, position.Z);
        }
    }
}
