namespace Sizzle.Game.Core.Runner;

/// <summary>The animated drag hint that steps show; the level hides it before each step.</summary>
public interface IDragHint
{
    void Hide();
}
