namespace Sizzle.Game.Tests.Framework.Timing;

/// <summary>A bare component to start routines on.</summary>
public sealed class RoutineOwner : Component
{
}
