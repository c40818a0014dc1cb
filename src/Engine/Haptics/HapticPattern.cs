namespace Sizzle.Engine.Haptics;

/// <summary>What the haptics device was asked to play: a preset by number, or a constant buzz (preset -1).</summary>
public readonly record struct HapticPattern(int Preset, float Amplitude, float Frequency, float Duration)
{
    public bool IsConstant => Preset < 0;

    public override string ToString() => IsConstant
        ? FormattableString.Invariant($"constant amplitude {Amplitude} frequency {Frequency} for {Duration} s")
        : FormattableString.Invariant($"preset {Preset}");
}
