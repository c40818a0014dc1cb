using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// The HUD's row of one cell per cooking step, as the order and reaction steps drive it and the mini-level reports
/// read it. They find it in the loaded scenes and do without it when there is none.
/// </summary>
public interface IStepProgressRow : IStepCounter
{
    /// <summary>Rebuilds the row for the running level's steps.</summary>
    void Init();

    void DisplayContainer(bool visible);
}
