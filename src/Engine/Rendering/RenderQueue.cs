namespace Sizzle.Engine.Rendering;

/// <summary>The usual render queue values: renderers draw in rising queue order, and below <see cref="OpaqueLimit"/> counts as opaque.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    /// <summary>Queues from here up are drawn after all opaque ones, back to front.</summary>
    public const int OpaqueLimit = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
