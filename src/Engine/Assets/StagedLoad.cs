namespace Sizzle.Engine.Assets;

/// <summary>
/// Handed to a staged loader (see <see cref="Assets.Register(string, Func{StagedLoad, System.Collections.IEnumerator})"/>):
/// the loader reports how far it is and hands over what it made.
/// </summary>
public sealed class StagedLoad : IProgress<float>
{
    internal StagedLoad(string address) => Address = address;

    public string Address { get; }

    /// <summary>The furthest progress reported, 0..1.</summary>
    public float Progress { get; private set; }

    internal object? Result { get; private set; }

    /// <summary>Reports progress 0..1. A bar following it never moves back, so lower values than before are ignored.</summary>
    public void Report(float value)
    {
        if (float.IsNaN(value)) return;
        Progress = MathF.Max(Progress, Mathf.Clamp01(value));
    }

    /// <summary>The asset the load produces; the load succeeds when the loader ends after this was set.</summary>
    public void SetResult(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Result = asset;
    }
}
