using Sizzle.Game.Core.Runner;

namespace Sizzle.Game.Tests.Core.StandIns;

/// <summary>The instruction text and the drag hint in one.</summary>
public sealed class StandInHints : Component, IInstructionText, IDragHint
{
    public Journal Journal { get; set; } = new();

    public void HideImmediately() => Journal.Add("instruction hidden");

    public void Hide() => Journal.Add("hint hidden");
}
