using Sizzle.Engine.Audio;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Customers.Customer;

/// <summary>The customer's voice: one line per feeling, in the voice of the customer's gender.</summary>
public class CustomerReactionSFX : Component, ICharacterPart
{
    public Gender customerGender;
    public AudioSource? audioSource;
    public CustomerSFXList customerSFXList = new();

    protected override void Start() => audioSource ??= GetComponent<AudioSource>();

    public void CopyTo(CopyCharacter copy)
    {
        var sounds = copy.GetComponent<CustomerReactionSFX>() ?? copy.AddComponent<CustomerReactionSFX>();
        sounds.customerGender = customerGender;
        sounds.customerSFXList = customerSFXList;
        // Its voice is the one made there; this one would speak from the other character.
        sounds.audioSource = copy.GetComponent<AudioSource>();
    }

    public void PlayVomitSound() => Play(customerSFXList.MaleVomitClips, customerSFXList.FemaleVomitClips);

    public void PlayAngrySound() => Play(customerSFXList.MaleAngryClips, customerSFXList.FemaleAngryClips);

    public void PlayHappySound() => Play(customerSFXList.MaleHappyClips, customerSFXList.FemaleHappyClips);

    public void PlaySpicySound() => Play(customerSFXList.MaleSpicyClips, customerSFXList.FemaleSpicyClips);

    void Play(List<AudioClip> male, List<AudioClip> female)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource is null) return;
        var clips = customerGender switch { Gender.Male => male, Gender.Female => female, _ => null };
        // Any other gender replays whatever line was set last.
        if (clips is { Count: > 0 }) audioSource.Clip = clips[0];
        if (audioSource.Clip is not null) audioSource.Play();
    }
}
