namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>A board of marks, one per criterion; the content that shows one sets its marks.</summary>
public class ScoreBoardController : Component
{
    [Serializable]
    public struct MetricDisplay
    {
        public MetricKey MetricKey;
        public ItemToggle controller;
    }

    public List<MetricDisplay> displays = new();

    /// <summary>Marks the first display of <paramref name="key"/>; a key no display holds changes nothing.</summary>
    public void SetMetric(MetricKey key, bool isCorrect)
    {
        foreach (var display in displays)
        {
            if (!ReferenceEquals(display.MetricKey, key)) continue;
            display.controller?.Set(isCorrect);
            return;
        }
    }
}
