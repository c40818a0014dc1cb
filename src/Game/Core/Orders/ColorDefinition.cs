namespace Sizzle.Game.Core.Orders;

/// <summary>A named colour of the order texts.</summary>
[Serializable]
public class ColorDefinition
{
    public string colorKey = string.Empty;
    public Color color = Color.White;
}
