namespace Sizzle.Game.Steps.Decoration;

/// <summary>The model a decoration is made as; the schedule's decorations name one each.</summary>
public enum DecorationShape
{
    Rosemary,
    CherryTomato,
    LemonSlice,
    Chilli,
    Garlic,
    Mushroom,
    SauceDot,
    Flower,
    Toadstool,
}
