using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Content.MainScene;

/// <summary>The step or screen the autoplayer finds playing: its name as its banner or title writes it, and its player.</summary>
public readonly record struct AutoplayTurn(string? Name, IAutoplayPlayer? Player);
