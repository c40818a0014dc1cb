namespace Sizzle.Engine.UI;

/// <summary>
/// A typeface family with a regular and a bold face, as texts name it. The game has one, <see cref="Default"/>
/// (DejaVu Sans); its metrics are the built-in table until a window backend puts in those of the files it loaded.
/// </summary>
public sealed class Font : EngineObject
{
    IFontMetrics metrics;

    public Font(string name, IFontMetrics metrics) : base(name)
    {
        this.metrics = metrics;
    }

    /// <summary>DejaVu Sans, regular and bold.</summary>
    public static Font Default { get; } = new("DejaVu Sans", DejaVuSansMetrics.Instance);

    public IFontMetrics Metrics
    {
        get => metrics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            metrics = value;
            MetricsVersion++;
        }
    }

    /// <summary>Counts metric changes, so laid-out texts know to lay out again.</summary>
    public int MetricsVersion { get; private set; }

    /// <summary>Goes back to the built-in table (a closing window backend does this).</summary>
    internal void ResetMetrics()
    {
        if (ReferenceEquals(metrics, DejaVuSansMetrics.Instance)) return;
        Metrics = DejaVuSansMetrics.Instance;
    }
}
