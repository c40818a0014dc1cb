namespace Sizzle.Game.Core.Recording;

/// <summary>Something that takes over a soft body's particles for a while (a flip) and says when it starts and stops.</summary>
public interface ITrackingTarget
{
    event Action? onBeginTrackParticlePosition;
    event Action? onStopTrackParticlePosition;
}
