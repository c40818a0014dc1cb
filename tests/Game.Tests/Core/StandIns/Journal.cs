namespace Sizzle.Game.Tests.Core.StandIns;

/// <summary>What the stand-ins saw, in order, with the frame it happened in.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    public void AddAtFrame(string line) => Lines.Add($"{line} @{Time.FrameCount}");

    public List<string> Matching(string prefix) => Lines.FindAll(line => line.StartsWith(prefix, StringComparison.Ordinal));
}
