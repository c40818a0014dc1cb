namespace Sizzle.Game.Core.Anchoring;

public partial class LazyTransform
{
    /// <summary>How a target write reaches the object.</summary>
    public enum UpdateMode
    {
        /// <summary>The object approaches the target a little every frame.</summary>
        Lazy = 0,

        /// <summary>The object takes the target at once.</summary>
        Immediately = 1,
    }
}
