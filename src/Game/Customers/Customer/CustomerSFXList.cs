/*
 * Stores the voice lines that CustomerReactionSFX chooses from by gender and feeling; it plays the
 * first clip of a list, and an empty list leaves the previously set clip in place.
 */
using Sizzle.Engine.Audio;

namespace Sizzle.Game.Customers.Customer;

/// <summary>The customers' voice lines by feeling and gender.</summary>
public class CustomerSFXList
{
    public List<AudioClip> MaleVomitClips = new();
    public List<AudioClip> MaleAngryClips = new();
    public List<AudioClip> MaleHappyClips = new();
    public List<AudioClip> MaleSpicyClips = new();
    public List<AudioClip> FemaleVomitClips = new();
    public List<AudioClip> FemaleAngryClips = new();
    public List<AudioClip> FemaleHappyClips = new();
    public List<AudioClip> FemaleSpicyClips = new();
}
