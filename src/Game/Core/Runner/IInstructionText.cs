namespace Sizzle.Game.Core.Runner;

/// <summary>The instruction text that steps show; the level hides it before each step.</summary>
public interface IInstructionText
{
    void HideImmediately();
}
