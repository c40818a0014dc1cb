namespace Sizzle.Game.Framework.OnDemand;

/// <summary>When registered objects are destroyed.</summary>
public enum GCEvent
{
    AfterEachLevel = 0,
}
