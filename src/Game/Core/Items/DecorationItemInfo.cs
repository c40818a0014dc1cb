namespace Sizzle.Game.Core.Items;

/// <summary>A decoration placed on the dish.</summary>
public class DecorationItemInfo : ItemInfo
{
    public Template? itemTemplate;

    /// <summary>A toxic decoration, treated like a toxic spice.</summary>
    public bool isToxicSpice;
}
