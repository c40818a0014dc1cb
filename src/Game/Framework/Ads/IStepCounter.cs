namespace Sizzle.Game.Framework.Ads;

/// <summary>Counts the level's steps as they start, so that a mini-level report can say which step it is about.</summary>
public interface IStepCounter
{
    /// <summary>How many of the level's playable steps have started since the count was last set up.</summary>
    int CurrentStepIndex { get; }
}
