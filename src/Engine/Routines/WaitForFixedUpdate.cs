namespace Sizzle.Engine;

/// <summary>Resumes after the next fixed step (none come while the time scale is 0). Time.DeltaTime reads the fixed step there.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
