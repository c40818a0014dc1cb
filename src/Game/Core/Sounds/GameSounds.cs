using Sizzle.Engine.Audio;

namespace Sizzle.Game.Core.Sounds;

/// <summary>
/// The game's sounds, all synthesized: soft, short and never harsh. Each is made once, on first use, and shared;
/// every one peaks at <see cref="PeakDecibels"/> or below so none clips, and starts and ends at rest so none clicks.
/// The loops (sizzle, pour, blender, tune) loop without a seam; play them with a looping source.
/// </summary>
public static partial class GameSounds
{
    /// <summary>Where a sound's peak sits, in dB of full scale; a steady one sits lower.</summary>
    public const float PeakDecibels = -1.5f;

    public const string Sizzle = "sizzle";
    public const string Pop = "pop";
    public const string Click = "click";
    public const string Chime = "chime";
    public const string Buzz = "buzz";
    public const string CoinTick = "coin tick";
    public const string Whoosh = "whoosh";
    public const string ChopThud = "chop thud";
    public const string KnifeSlice = "knife slice";
    public const string Pour = "pour";
    public const string Sprinkle = "sprinkle";
    public const string Blender = "blender";
    public const string Unlock = "unlock";
    public const string Eating = "eating";
    public const string Drinking = "drinking";
    public const string Tune = "tune";

    static readonly (string Name, Func<AudioClip> Make)[] recipes =
    [
        (Sizzle, MakeSizzle),
        (Pop, MakePop),
        (Click, MakeClick),
        (Chime, MakeChime),
        (Buzz, MakeBuzz),
        (CoinTick, MakeCoinTick),
        (Whoosh, MakeWhoosh),
        (ChopThud, MakeChopThud),
        (KnifeSlice, MakeKnifeSlice),
        (Pour, MakePour),
        (Sprinkle, MakeSprinkle),
        (Blender, MakeBlender),
        (Unlock, MakeUnlock),
        (Eating, MakeEating),
        (Drinking, MakeDrinking),
        (Tune, MakeTune),
    ];

    static readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);

    /// <summary>Every sound's name, in the order a listener would want to hear them.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(recipes, recipe => recipe.Name);

    /// <summary>The shared clip of a sound, made the first time it is asked for.</summary>
    public static AudioClip Get(string name)
    {
        if (made.TryGetValue(name, out var clip) && clip.IsAlive) return clip;
        clip = Make(name);
        made[name] = clip;
        return clip;
    }

    /// <summary>
    /// Adds a source of the sound to <paramref name="holder"/>, silent until played, routed to <paramref name="group"/>
    /// when one is given.
    /// </summary>
    /// <summary>A source of the sound on a child of <paramref name="parent"/> of its own, named for what it plays.</summary>
    public static AudioSource AddChildSource(Transform parent, string holderName, string name, bool loop = false)
    {
        var holder = new GameObject(holderName);
        holder.Transform.SetParent(parent, false);
        return AddSource(holder, name, loop);
    }

    public static AudioSource AddSource(GameObject holder, string name, bool loop = false, AudioMixerGroup? group = null)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Get(name);
        source.Loop = loop;
        source.PlayOnAwake = false;
        source.OutputAudioMixerGroup = group;
        return source;
    }

    /// <summary>A new clip of a sound, made from its recipe; the same every time.</summary>
    public static AudioClip Make(string name)
    {
        foreach (var recipe in recipes)
            if (recipe.Name == name) return recipe.Make();
        throw new ArgumentException($"there is no sound named '{name}'; the sounds are {string.Join(", ", Names)}", nameof(name));
    }

    /// <summary>Equal temperament from a MIDI note number (69 is A4, 440 Hz).</summary>
    static float Pitch(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Held at full level from the first sample to the last: for layers that are shaped or looped afterwards.</summary>
    static readonly Envelope steady = new(0f, 0f, 1f, 0f);
}
