/*
 * Synthesises the customers' reaction sounds in code instead of loading recordings. Build goes
 * through one row per voice, a base pitch with four clip collections, and adds one clip to each.
 * Hum, Gurgle and Hiss each layer tones or noise in a fresh Synth, then level the mix to the
 * shared peak and turn it into a named clip.
 */
using Sizzle.Engine.Audio;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Core.Sounds;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// The customers' voice lines, hummed rather than spoken: a rising "mm-hmm!" of delight, a falling grumble, a
/// gurgle of sickness and a hiss for a burning mouth; the women's an octave-and-a-bit above the men's.
/// </summary>
internal static class CustomerVoices
{
    public static CustomerSFXList Build()
    {
        var list = new CustomerSFXList();
        // The collections belong to the list, so adding through a row fills the returned object;
        // they must already exist, as nothing here creates them.
        foreach (var (pitch, happy, angry, vomit, spicy) in new[]
                 {
                     (130f, list.MaleHappyClips, list.MaleAngryClips, list.MaleVomitClips, list.MaleSpicyClips),
                     (240f, list.FemaleHappyClips, list.FemaleAngryClips, list.FemaleVomitClips, list.FemaleSpicyClips),
                 })
        {
            // Each triple is start, then from and to as multiples of the pitch: at 130 the notes
            // glide 130 to 145.6, then 163.8 to 208.
            happy.Add(Hum("happy " + pitch, pitch, [(0f, 1f, 1.12f), (0.24f, 1.26f, 1.6f)]));
            angry.Add(Hum("angry " + pitch, pitch, [(0f, 1.1f, 0.8f), (0.3f, 0.95f, 0.7f)], Waveform.Saw));
            vomit.Add(Gurgle("vomit " + pitch, pitch));
            spicy.Add(Hiss("spicy " + pitch, pitch));
        }
        return list;
    }

    static AudioClip Hum(string name, float pitch, (float Start, float From, float To)[] notes, Waveform wave = Waveform.Triangle)
    {
        var voice = new Synth(0.7f);
        foreach (var (start, from, to) in notes)
        {
            voice.Add(new Tone { Wave = wave, Frequency = pitch * from, EndFrequency = pitch * to, Amplitude = 0.45f, Start = start, Duration = 0.2f, Envelope = new Envelope(0.03f, 0.08f, 0.7f, 0.12f) });
            // A quieter octave above, at a third of the main tone's amplitude; it keeps the
            // default waveform even when the main tone is a saw.
            voice.Add(new Tone { Frequency = pitch * from * 2f, EndFrequency = pitch * to * 2f, Amplitude = 0.15f, Start = start, Duration = 0.2f, Envelope = new Envelope(0.03f, 0.08f, 0.6f, 0.12f) });
        }
        return voice.LowPass(2400f).Normalize(GameSounds.PeakDecibels).ToClip(name);
    }

    static AudioClip Gurgle(string name, float pitch)
    {
        // The band follows the voice, centred on 390 for pitch 130 and 720 for 240. Filtering
        // before the tone is added leaves the tone out of the band.
        var voice = new Synth(1f)
            .Add(new Noise { Color = NoiseColor.Brown, Amplitude = 0.7f, Duration = 0.7f, Envelope = new Envelope(0.05f, 0.2f, 0.6f, 0.25f), Seed = 1200 })
            .BandPass(pitch * 3f, 1.5f);
        voice.Add(new Tone { Wave = Waveform.Saw, Frequency = pitch * 0.9f, EndFrequency = pitch * 0.6f, Amplitude = 0.25f, Duration = 0.7f, Envelope = new Envelope(0.05f, 0.2f, 0.6f, 0.25f) });
        return voice.LowPass(1800f).Normalize(GameSounds.PeakDecibels).ToClip(name);
    }

    static AudioClip Hiss(string name, float pitch)
    {
        // This band is fixed, so only the tone below tells the two voices apart.
        var voice = new Synth(0.8f)
            .Add(new Noise { Color = NoiseColor.Pink, Amplitude = 0.6f, Duration = 0.5f, Envelope = new Envelope(0.02f, 0.1f, 0.6f, 0.2f), Seed = 1300 })
            .BandPass(3800f, 1.2f);
        voice.Add(new Tone { Frequency = pitch * 1.5f, EndFrequency = pitch * 1.9f, Amplitude = 0.2f, Start = 0.05f, Duration = 0.35f, Envelope = new Envelope(0.03f, 0.1f, 0.5f, 0.15f) });
        return voice.Normalize(GameSounds.PeakDecibels).ToClip(name);
    }
}
