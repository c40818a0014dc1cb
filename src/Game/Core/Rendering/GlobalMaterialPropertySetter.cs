/*
 * Pushes a serialized list of named values into the engine's global shader state in one pass
 * during Awake, so edits made to the list after that are not sent.
 */
using Sizzle.Engine.Rendering;

namespace Orvantis.Optimizations;

/// <summary>Sets shader values every material sees (unless it or its renderer sets its own) when it is created.</summary>
public class GlobalMaterialPropertySetter : Component
{
    [Serializable]
    public class GlobalMaterialProperty
    {
        public string propertyName = string.Empty;
        /// <summary>
        /// Selects which one of the value fields below is read; the others are ignored for this
        /// entry.
        /// </summary>
        public MaterialPropertyType type;
        public Texture? texture;
        public float floatValue;
        public Vector4 vectorValue;
        public Color color;
    }

    public List<GlobalMaterialProperty> materialProperties = new();

    protected override void Awake()
    {
        // Runs in list order, so of two entries with the same name and type the later one wins.
        foreach (var property in materialProperties)
        {
            int id = Shader.PropertyToID(property.propertyName);
            switch (property.type)
            {
                case MaterialPropertyType.Color: Shader.SetGlobalColor(id, property.color); break;
                case MaterialPropertyType.Vector: Shader.SetGlobalVector(id, property.vectorValue); break;
                case MaterialPropertyType.Float:
                // A range is sent as a plain float, with no clamping here.
                case MaterialPropertyType.Range: Shader.SetGlobalFloat(id, property.floatValue); break;
                case MaterialPropertyType.Texture: Shader.SetGlobalTexture(id, property.texture); break;
            }
        }
    }
}
