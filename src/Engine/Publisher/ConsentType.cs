namespace Sizzle.Engine.Publisher;

/// <summary>The player's answer to the publisher's consent question, as the publisher reports it.</summary>
public enum ConsentType
{
    /// <summary>Under age.</summary>
    UA = 0,

    /// <summary>Consent to non-personalised ads only.</summary>
    NPA = 1,

    /// <summary>Consent to personalised ads.</summary>
    PA = 2,

    /// <summary>Not asked: the player's region needs no consent.</summary>
    NE = 3,

    UNKNOWN = 4,
}
