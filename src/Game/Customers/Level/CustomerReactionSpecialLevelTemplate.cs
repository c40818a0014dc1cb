namespace Sizzle.Game.Customers.Level;

/// <summary>The VIP level's reaction step: the regular reaction's judges and lines, ending the special level.</summary>
public static class CustomerReactionSpecialLevelTemplate
{
    public const string Address = "Steps/CustomerReactionVIP";
    public const string StepName = "VIP SERVE";

    public static GameObject Build() => CustomerReactionTemplate.Build<JexCustomerReactionSpecialLevel>("VIP Customer Reaction", StepName);
}
