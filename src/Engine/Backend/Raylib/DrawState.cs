using Raylib_cs;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>The blending, depth writing and culling of a camera pass, changed only when a draw needs it changed.</summary>
internal struct DrawState
{
    const int CullFront = 0, CullBack = 1;

    ShaderBlendMode? blend;
    int cull;

    /// <summary>
    /// Sets the state for a draw: opaque writes depth without blending, the rest blend and leave depth alone.
    /// True when anything changed: raylib may have flushed its batch and unbound the program.
    /// </summary>
    public bool Apply(ShaderBlendMode wanted, int cullMode)
    {
        bool changed = false;
        if (blend != wanted)
        {
            blend = wanted;
            changed = true;
            if (wanted == ShaderBlendMode.Opaque)
            {
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
            }
            else
            {
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(wanted == ShaderBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
                Rlgl.DisableDepthMask();
            }
        }
        // 0 is a valid mode, so the first draw is told apart by adding one.
        if (cull != cullMode + 1)
        {
            cull = cullMode + 1;
            changed = true;
            if (cullMode == 0)
            {
                Rlgl.DisableBackfaceCulling();
            }
            else
            {
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(cullMode == 1 ? CullFront : CullBack);
            }
        }
        return changed;
    }

    /// <summary>Back to raylib's own defaults: alpha blending, depth writes, back faces culled.</summary>
    public void Reset()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        blend = null;
        cull = 0;
    }
}
