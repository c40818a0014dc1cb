namespace Sizzle.Game.Core.Days;

/// <summary>The result screen as the road map sees it: the tips it counted when its last coin landed, and its hiding.</summary>
public interface ILevelEndTips
{
    int currentTips { get; }

    void HideImmediately();
}
