namespace Sizzle.Game.Core.Orders;

/// <summary>The kinds of step whose presence or text shapes the customer's order.</summary>
public enum OrderStepKind
{
    /// <summary>Pan frying: makes the level a cooking level.</summary>
    Frying,

    /// <summary>Without one the customer asks for no spices.</summary>
    Seasoning,

    /// <summary>Adds gold to the order.</summary>
    Gilding,

    /// <summary>Its text is the drink's name.</summary>
    Drinking,

    /// <summary>Its text is the whole order of a level without cooking.</summary>
    Smoothie,

    /// <summary>The cow-cuts puzzle; its text is the whole order of a level without cooking.</summary>
    BeefMap,

    /// <summary>Its text is the whole order of a level without cooking.</summary>
    MeatBuying,

    /// <summary>The Beef Wellington sauce step: makes the level a cooking level of that dish.</summary>
    SpreadSauceDough,

    /// <summary>French fries: its text is the order of a fries level without cooking; in a cooking level it adds fries.</summary>
    FryingPotato,

    /// <summary>Shake the pan: its text is the whole order of a level without cooking.</summary>
    SizzlingSteaks,
}
