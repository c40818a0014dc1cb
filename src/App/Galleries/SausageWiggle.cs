using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>Bends the gallery's skinned sausage back and forth along its bones and swells it with its "plump" shape.</summary>
internal sealed class SausageWiggle : Component
{
    SkinnedMeshRenderer? sausage;
    int plump = -1;

    protected override void Start()
    {
        sausage = GetComponent<SkinnedMeshRenderer>();
        plump = sausage?.SharedMesh?.GetBlendShapeIndex("plump") ?? -1;
    }

    protected override void Update()
    {
        if (sausage is null) return;
        float t = Time.TimeSinceStart;
        var bones = sausage.Bones;
        for (int i = 1; i < bones.Length; i++)
            if (bones[i] is { } bone) bone.LocalRotation = Quaternion.Euler(0f, 0f, MathF.Sin(t * 2.2f + i * 0.9f) * 16f);
        if (plump >= 0) sausage.SetBlendShapeWeight(plump, 50f + 50f * MathF.Sin(t * 3.1f));
    }
}
