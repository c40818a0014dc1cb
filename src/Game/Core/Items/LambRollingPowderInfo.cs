using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Items;

/// <summary>A coating powder for rolling meat.</summary>
public class LambRollingPowderInfo : ItemInfo
{
    public Template? itemTemplate;
    public Texture2D? powderTexture;

    /// <summary>Start colours of the coating step's powder particles.</summary>
    public Color powderColor = Color.White;
    public Color darkerPowderColor = Color.White;

    public bool isToxicSpice;
    public bool isSpicy;
}
