/*
 * Colours samples one at a time from the state earlier calls left behind, so Synth.Add makes a new
 * filter for each burst and feeds it in order.
 */
namespace Sizzle.Engine.Audio;

/// <summary>Colours white noise: pink by a bank of one-pole filters (good to within half a dB), brown by a leaky integrator.</summary>
internal struct NoiseFilter
{
    readonly NoiseColor color;
    float b0, b1, b2, b3, b4, b5, b6;

    public NoiseFilter(NoiseColor color) => this.color = color;

    public float Next(float white)
    {
        switch (color)
        {
            case NoiseColor.White:
                return white;
            case NoiseColor.Pink:
                b0 = 0.99886f * b0 + white * 0.0555179f;
                b1 = 0.99332f * b1 + white * 0.0750759f;
                b2 = 0.96900f * b2 + white * 0.1538520f;
                b3 = 0.86650f * b3 + white * 0.3104856f;
                b4 = 0.55000f * b4 + white * 0.5329522f;
                b5 = -0.7616f * b5 - white * 0.0168980f;
                float pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f;
                // Set after the sum, so this sample's share is heard in the next call: a
                // one-sample delay.
                b6 = white * 0.115926f;
                return pink * 0.11f;
            case NoiseColor.Brown:
                // The division leaks old state: a steady input of 1 settles b0 at 1 instead of
                // growing without end.
                b0 = (b0 + 0.02f * white) / 1.02f;
                return b0 * 3.5f;
            default:
                throw new InvalidOperationException($"{color} is not a noise colour");
        }
    }
}
