using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Material = Sizzle.Engine.Rendering.Material;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Everything there is to draw this frame, gathered once for the shadow map and every camera: mesh renderers,
/// skinned renderers' poses and particle systems' quads (with a soft round particle material when they have none).
/// </summary>
internal sealed class SceneSources : IDisposable
{
    readonly List<DrawSource> sources = new();
    readonly BillboardMeshes billboards = new();
    readonly Material defaultParticles;

    public SceneSources()
    {
        defaultParticles = new Material(ShaderNames.Particles, "Default Particles");
        defaultParticles.SetFloat("_RoundMask", 1f);
    }

    public IReadOnlyList<DrawSource> All => sources;

    /// <summary>Gathers the frame's sources; particle quads are sorted far to near from <paramref name="eye"/>.</summary>
    public void Collect(Camera? eye)
    {
        sources.Clear();
        billboards.FreeDestroyed();
        var renderers = Renderer.AllEnabled;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (renderer.DrawnMesh is not { } mesh) continue;
            Matrix4x4 placement = renderer.DrawnMatrix;
            sources.Add(new DrawSource
            {
                Owner = renderer,
                Mesh = mesh,
                Placement = placement,
                Bounds = Renderer.TransformBounds(mesh.Bounds, placement),
                Renderer = renderer,
                Drawn = renderer.ShadowCastingMode != ShadowCastingMode.ShadowsOnly,
                CastsShadows = renderer.ShadowCastingMode != ShadowCastingMode.Off,
                ReceivesShadows = renderer.ReceiveShadows,
                Overrides = renderer.PropertyOverrides,
            });
        }
        var skinned = SkinnedMeshRenderer.AllEnabled;
        for (int i = 0; i < skinned.Count; i++)
        {
            SkinnedMeshRenderer renderer = skinned[i];
            if (renderer.Mesh is not { } pose) continue;
            Matrix4x4 placement = renderer.Transform.LocalToWorldMatrix;
            sources.Add(new DrawSource
            {
                Owner = renderer,
                Mesh = pose,
                Placement = placement,
                Bounds = Renderer.TransformBounds(pose.Bounds, placement),
                Material = renderer.Material,
                Drawn = true,
                CastsShadows = true,
                ReceivesShadows = true,
            });
        }
        if (eye is null) return;
        var particles = ParticleSystemRenderer.AllEnabled;
        for (int i = 0; i < particles.Count; i++)
        {
            ParticleSystemRenderer renderer = particles[i];
            if (billboards.Build(renderer, eye) is not { } quads) continue;
            sources.Add(new DrawSource
            {
                Owner = renderer,
                Mesh = quads,
                Placement = Matrix4x4.Identity,
                Bounds = quads.Bounds,
                Material = renderer.Material is { IsAlive: true } given ? given : defaultParticles,
                Drawn = true,
            });
        }
    }

    public void Dispose() => billboards.Dispose();
}
