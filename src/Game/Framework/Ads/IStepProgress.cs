namespace Sizzle.Game.Framework.Ads;

/// <summary>The HUD's step-progress strip, as the mini-level analytics read it.</summary>
public interface IStepProgress
{
    /// <summary>How many of the level's playable steps have started since the strip was last set up.</summary>
    int CurrentStepIndex { get; }
}
