namespace Sizzle.Engine;

/// <summary>The full state of a <see cref="RandomSource"/>: save it and restore it to replay the same draws.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3)
{
    /// <summary>The all-zero state is the one state the generator can never leave, so it is refused.</summary>
    public bool IsValid => (S0 | S1 | S2 | S3) != 0;
}
