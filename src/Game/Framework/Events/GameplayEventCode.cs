namespace Orvantis.Events;

/// <summary>Reserved for gameplay codes; none are defined yet.</summary>
public enum GameplayEventCode
{
}
