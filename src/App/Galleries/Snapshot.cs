using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// Every few seconds draws its camera once into its target texture and reads the picture back to the CPU, the way
/// the game makes item icons: the gallery hangs both on the wall, so the two must look the same.
/// </summary>
internal sealed class Snapshot : Component
{
    Camera? camera;
    Texture2D? copy;
    float clock;

    public float Interval { get; set; } = 2f;

    public void Take(Camera source, Texture2D readBack)
    {
        camera = source;
        copy = readBack;
        clock = Interval;
    }

    protected override void Update()
    {
        if (camera is null || copy is null || camera.TargetTexture is not { } target) return;
        clock += Time.DeltaTime;
        if (clock < Interval) return;
        clock = 0f;
        camera.Render();
        target.ReadPixels(copy);
    }
}
