namespace Sizzle.Engine.Rendering;

/// <summary>The open window's GPU, for the few calls that cannot wait for the frame's render. One window per process.</summary>
internal static class RenderDevice
{
    public static IRenderDevice? Current { get; set; }
}
