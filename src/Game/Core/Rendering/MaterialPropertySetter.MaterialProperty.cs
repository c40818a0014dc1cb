using Sizzle.Engine.Rendering;

namespace Orvantis.Optimizations;

public partial class MaterialPropertySetter
{
    /// <summary>One shader value for a renderer: its kind, its name (or id) and the value of that kind.</summary>
    [Serializable]
    public class MaterialProperty
    {
        public MaterialPropertyType type;
        public string propertyName = string.Empty;
        /// <summary>The id of <see cref="propertyName"/>; -1 until it is looked up.</summary>
        public int propertyID = -1;
        public float floatValue;
        public Vector4 vectorValue;
        public Color colorValue;
        public Texture? texture;

        public MaterialProperty()
        {
        }

        public MaterialProperty(MaterialPropertyType type) => this.type = type;

        public MaterialProperty(MaterialPropertyType type, int propertyID, Texture? texture, float floatValue, Vector4 vectorValue, Color colorValue)
        {
            this.type = type;
            this.propertyID = propertyID;
            this.texture = texture;
            this.floatValue = floatValue;
            this.vectorValue = vectorValue;
            this.colorValue = colorValue;
        }

        /// <summary>The id of the name; an entry made in code with an id and no name keeps its id.</summary>
        internal int ResolveID()
        {
            if (propertyName.Length > 0) propertyID = Shader.PropertyToID(propertyName);
            return propertyID;
        }

        /// <summary>Writes the value into the block under <paramref name="id"/>, as its kind says.</summary>
        internal void WriteTo(MaterialPropertyBlock block, int id)
        {
            switch (type)
            {
                case MaterialPropertyType.Color: block.SetColor(id, colorValue); break;
                case MaterialPropertyType.Vector: block.SetVector(id, vectorValue); break;
                case MaterialPropertyType.Float:
                case MaterialPropertyType.Range: block.SetFloat(id, floatValue); break;
                case MaterialPropertyType.Texture: block.SetTexture(id, texture); break;
            }
        }
    }
}
