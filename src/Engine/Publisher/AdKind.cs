namespace Sizzle.Engine.Publisher;

/// <summary>The two full-screen ads: a rewarded one pays when watched to the end; an interstitial only interrupts.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
}
