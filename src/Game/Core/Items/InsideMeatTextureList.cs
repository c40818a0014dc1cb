namespace Sizzle.Game.Core.Items;

/// <summary>The cut-face looks of meat by doneness.</summary>
public class InsideMeatTextureList : DataAsset
{
    public List<DonenessMaterial> list = new();
}
