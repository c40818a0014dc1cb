namespace Sizzle.Game.MiniGames.Fries;

public partial class SliceablePotato
{
    /// <summary>How a potato turns into fries as the blade passes it.</summary>
    public enum CutType
    {
        /// <summary>Two halves bend apart by blend shapes; the fries drop when the potato has left the blade.</summary>
        BlendshapeCut = 0,

        /// <summary>Small cuts are exchanged one by one for real fries as the blade passes them.</summary>
        ChildCut = 1,
    }
}
