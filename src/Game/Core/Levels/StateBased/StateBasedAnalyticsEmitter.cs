namespace Cindervale;

/// <summary>A place in the scene for state-driven analytics; the game reports its levels through the analytics manager instead, so it does nothing.</summary>
public class StateBasedAnalyticsEmitter : Component
{
}
