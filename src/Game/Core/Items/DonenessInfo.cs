using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Core.Items;

/// <summary>A doneness a customer can order, with the picture of the target.</summary>
public class DonenessInfo : DataAsset
{
    public DonenessLevel donenessLevel;
    public Sprite? cookTargetSprite;
}
