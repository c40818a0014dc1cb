using Sizzle.Engine.Audio;

namespace Cindervale;

/// <summary>One sound clip held as an asset, so components and the sound routines share clips by asset.</summary>
public class ReferentialSoundClip : DataAsset
{
    public AudioClip? clip;

    public AudioClip? Clip => clip;
}
