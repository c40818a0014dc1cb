using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Core.Items;

/// <summary>The look of a cut face of meat at one doneness.</summary>
[Serializable]
public struct DonenessMaterial
{
    public DonenessLevel donenessLevel;
    public Texture2D? donenessTexture;
    public Material? material;
}
