using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Everything there is to draw this frame, gathered once for the shadow map and every camera: each enabled
/// renderer's mesh (skinned and particle renderers hand over the mesh they rebuilt before rendering) with its
/// placement, world box and shadow settings.
/// </summary>
internal sealed class SceneSources
{
    readonly List<DrawSource> sources = new();

    public IReadOnlyList<DrawSource> All => sources;

    public void Collect()
    {
        sources.Clear();
        var renderers = Renderer.AllEnabled;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (renderer.DrawnMesh is not { } mesh) continue;
            Matrix4x4 placement = renderer.DrawnMatrix;
            sources.Add(new DrawSource
            {
                Renderer = renderer,
                Mesh = mesh,
                Placement = placement,
                Bounds = Renderer.TransformBounds(mesh.Bounds, placement),
                Drawn = renderer.ShadowCastingMode != ShadowCastingMode.ShadowsOnly,
                CastsShadows = renderer.ShadowCastingMode != ShadowCastingMode.Off,
                ReceivesShadows = renderer.ReceiveShadows,
                Overrides = renderer.PropertyOverrides,
            });
        }
    }
}
