/*
 * Level outcome and progress codes; content resolves them by exact member name, so a rename breaks
 * stored names.
 */
namespace Orvantis.Events;

public enum LevelEventCode
{
    OnWinLevel = 0,
    OnLoseLevel = 1,
    OnStepCompleted = 2,
    OnLevelCompleted = 3,
}
