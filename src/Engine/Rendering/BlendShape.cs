namespace Sizzle.Engine.Rendering;

/// <summary>A named morph of a mesh ("smile", "sad"), keyed by frames of increasing weight.</summary>
internal sealed class BlendShape
{
    public BlendShape(string name) => Name = name;

    public string Name { get; }

    public List<BlendShapeFrame> Frames { get; } = new();

    /// <summary>
    /// Which frames to mix for a weight and how: below the first frame the first one is scaled from zero, between two
    /// frames they are blended, past the last the last two are extrapolated (or the only one scaled on).
    /// The result is <c>lowerScale * lower + upperScale * upper</c>; <paramref name="lower"/> is -1 when unused.
    /// </summary>
    public void Mix(float weight, out int lower, out float lowerScale, out int upper, out float upperScale)
    {
        int count = Frames.Count;
        float first = Frames[0].Weight;
        if (count == 1 || weight <= first)
        {
            lower = -1;
            lowerScale = 0f;
            upper = 0;
            upperScale = first == 0f ? 0f : weight / first;
            return;
        }
        int next = 1;
        while (next < count - 1 && Frames[next].Weight < weight) next++;
        float from = Frames[next - 1].Weight, to = Frames[next].Weight;
        float t = to == from ? 1f : (weight - from) / (to - from);
        lower = next - 1;
        lowerScale = 1f - t;
        upper = next;
        upperScale = t;
    }

    public BlendShape Copy()
    {
        var copy = new BlendShape(Name);
        foreach (var frame in Frames) copy.Frames.Add(frame.Copy());
        return copy;
    }
}
