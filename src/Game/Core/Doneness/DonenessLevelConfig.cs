namespace Sizzle.Game.Core.Doneness;

/// <summary>
/// The thresholds that turn a measure of cooking into a <see cref="DonenessLevel"/>. Each band's limit belongs to
/// the band above it.
/// </summary>
public class DonenessLevelConfig : DataAsset
{
    /// <summary>Mean cook value at which a piece's done ratio reaches 1.</summary>
    public float burntThresholdOfParticle = 0.7f;

    public float rawPercentage = 0.15f;
    public float rarePercentage = 0.30f;
    public float mediumRarePercentage = 0.55f;
    public float mediumPercentage = 0.70f;
    public float mediumWellPercentage = 0.85f;
    public float wellDonePercentage = 0.90f;

    /// <summary>Face-clock thresholds of the frying step: each is the end of its band.</summary>
    public float rawTime = 3f;
    public float mediumRareTime = 6f;
    public float mediumTime = 8f;
    public float wellTime = 10f;

    /// <summary>The done ratio (0..1) of a mean cook value; 0 when the burnt threshold is 0.</summary>
    public float DoneRatio(float meanCookValue) =>
        burntThresholdOfParticle == 0f ? 0f : Math.Clamp(meanCookValue / burntThresholdOfParticle, 0f, 1f);

    /// <summary>The level of a done ratio: the first band whose limit lies above it, else Burnt.</summary>
    public DonenessLevel LevelOfDoneRatio(float doneRatio)
    {
        if (doneRatio < rawPercentage) return DonenessLevel.Raw;
        if (doneRatio < rarePercentage) return DonenessLevel.Rare;
        if (doneRatio < mediumRarePercentage) return DonenessLevel.MediumRare;
        if (doneRatio < mediumPercentage) return DonenessLevel.Medium;
        if (doneRatio < mediumWellPercentage) return DonenessLevel.MediumWell;
        if (doneRatio < wellDonePercentage) return DonenessLevel.Well;
        return DonenessLevel.Burnt;
    }

    /// <summary>
    /// The frying step's level from how long each face lay on the pan: a face at the well time burns the piece, a
    /// face short of the raw time leaves it raw, otherwise the mean of both decides. It never gives Rare or MediumWell.
    /// </summary>
    public DonenessLevel LevelOfFaceClocks(float frontTime, float backTime)
    {
        if (frontTime >= wellTime || backTime >= wellTime) return DonenessLevel.Burnt;
        if (frontTime < rawTime || backTime < rawTime) return DonenessLevel.Raw;
        float mean = (frontTime + backTime) * 0.5f;
        if (mean < mediumRareTime) return DonenessLevel.MediumRare;
        if (mean < mediumTime) return DonenessLevel.Medium;
        return DonenessLevel.Well;
    }
}
