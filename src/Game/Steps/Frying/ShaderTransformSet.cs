using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Frying;

/// <summary>
/// Tells a material where its object is, every frame, as a vector property; each axis may be pinned to a value
/// instead (the oil wants the meat's place on the pan, at the pan's height whatever the meat's own).
/// </summary>
public class ShaderTransformSet : Component
{
    public const string DefaultPositionKey = "_ObjectPosition";

    public Material? material;
    public string positionKey = DefaultPositionKey;
    public OverridePosition overrideX;
    public OverridePosition overrideY;
    public OverridePosition overrideZ;

    int propertyId = -1;
    string? idFor;

    protected override void Update()
    {
        if (material is null || !material.IsAlive) return;
        if (!ReferenceEquals(idFor, positionKey))
        {
            propertyId = Shader.PropertyToID(positionKey);
            idFor = positionKey;
        }
        var position = Transform.Position;
        material.SetVector(propertyId, new Vector4(
            overrideX.enable ? overrideX.value : position.X,
            overrideY.enable ? overrideY.value : position.Y,
            overrideZ.enable ? overrideZ.value : position.Z,
            0f));
    }

    /// <summary>One axis: when enabled, <see cref="value"/> stands in for the object's coordinate.</summary>
    public struct OverridePosition
    {
        public bool enable;
        public float value;

        public OverridePosition(bool enable, float value)
        {
            this.enable = enable;
            this.value = value;
        }
    }
}
