using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Items;

/// <summary>A spice in its jar.</summary>
public class SeasonJarInfo : ItemInfo
{
    /// <summary>The jar's dock object.</summary>
    public Template? itemTemplate;

    public Texture2D? powderTexture;

    /// <summary>The colour of its grains: in the air and in the layer they leave on the meat and the board.</summary>
    public Color grainColor = Color.White;

    /// <summary>The customer reacts to it, its use is reported, and random orders never include it.</summary>
    public bool isToxicSpice;

    public bool isSpicy;
}
