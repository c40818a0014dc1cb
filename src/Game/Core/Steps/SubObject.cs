using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Steps;

/// <summary>An attachment placed under a spawned meat piece at this local pose, taking the meat's materials.</summary>
[Serializable]
public class SubObject
{
    public GameObject? obj;
    public Vector3 localPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotationEuler;

    public Vector3 localScale = Vector3.One;

    /// <summary>Hangs the attachment under <paramref name="piece"/> at its pose, dressed in the piece's materials; nothing without an object.</summary>
    public void AttachTo(Transform piece, List<Material> materials)
    {
        if (obj is null) return;
        obj.Transform.SetParent(piece, false);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = Quaternion.Euler(rotationEuler);
        obj.Transform.LocalScale = localScale;
        if (obj.GetComponent<Renderer>() is { } renderer) renderer.SharedMaterials = materials.ToArray();
    }
}
