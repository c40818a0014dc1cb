namespace Orvantis.Events;

/// <summary>Reserved for player codes; none are defined yet.</summary>
public enum PlayerEventCode
{
}
