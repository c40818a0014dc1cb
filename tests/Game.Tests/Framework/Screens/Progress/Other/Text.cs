namespace Sizzle.Game.Tests.Framework.Screens.Progress.Other;

/// <summary>A component whose short type name is the same as the UI text's.</summary>
public sealed class Text : Component
{
}
