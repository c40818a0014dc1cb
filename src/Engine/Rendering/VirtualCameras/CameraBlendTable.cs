namespace Sizzle.Engine.Rendering;

/// <summary>
/// Blends chosen by which virtual cameras (by object name) the brain goes between. The most specific entry wins:
/// from and to both named, then any camera to the named one, then the named one to any camera, then any to any.
/// </summary>
public sealed class CameraBlendTable
{
    /// <summary>The name that matches every virtual camera.</summary>
    public const string AnyCamera = "*";

    readonly List<CustomBlend> entries = new();

    public CameraBlendTable()
    {
    }

    public CameraBlendTable(IEnumerable<CustomBlend> blends) => entries.AddRange(blends);

    public IReadOnlyList<CustomBlend> Entries => entries;

    public int Count => entries.Count;

    public CustomBlend this[int index] => entries[index];

    public void Add(string from, string to, CameraBlendStyle style, float time) => entries.Add(new CustomBlend(from, to, new CameraBlendDefinition(style, time)));

    public void Add(CustomBlend blend) => entries.Add(blend);

    public void Clear() => entries.Clear();

    /// <summary>The blend for going from <paramref name="from"/> to <paramref name="to"/>, if an entry covers it.</summary>
    public bool TryFind(string from, string to, out CameraBlendDefinition blend)
    {
        // Best match rank: 4 both named, 3 any to named, 2 named to any, 1 any to any; the first entry of a rank wins.
        int best = 0;
        blend = default;
        foreach (var entry in entries)
        {
            int rank = Rank(entry, from, to);
            if (rank <= best) continue;
            best = rank;
            blend = entry.Blend;
            if (rank == 4) break;
        }
        return best > 0;
    }

    static int Rank(in CustomBlend entry, string from, string to)
    {
        bool anyFrom = entry.From == AnyCamera, anyTo = entry.To == AnyCamera;
        bool fromMatches = anyFrom || string.Equals(entry.From, from, StringComparison.Ordinal);
        bool toMatches = anyTo || string.Equals(entry.To, to, StringComparison.Ordinal);
        if (!fromMatches || !toMatches) return 0;
        if (!anyFrom && !anyTo) return 4;
        if (anyFrom && !anyTo) return 3;
        return anyTo && !anyFrom ? 2 : 1;
    }
}
