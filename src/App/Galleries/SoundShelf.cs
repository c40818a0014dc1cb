using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Sounds;
using Sizzle.Game.Core.Sounds;

namespace Sizzle.App.Galleries;

/// <summary>
/// Plays every game sound in turn for a person to listen to: one effect every 0.6 s (a loop gets three turns so it
/// can be heard looping), with the tune under everything through the music group. Logs each sound as it plays and,
/// when given labels (one per sound, in <see cref="GameSounds.Names"/> order), lights up the one playing.
/// </summary>
internal sealed class SoundShelf : Component
{
    const float Turn = 0.6f;
    const float MusicVolume = 0.35f;

    static readonly Color idle = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color playing = new Color32(0x3D, 0xBA, 0x5B, 0xFF);

    readonly List<int> effects = new();
    string[] announcements = [];
    AudioSource? effectSource;
    int current = -1;
    float untilNext;

    /// <summary>One label per sound, in <see cref="GameSounds.Names"/> order; may be empty.</summary>
    public List<ScreenLabel> Labels { get; } = new();

    static bool IsLoop(string name) => name is GameSounds.Sizzle or GameSounds.Pour or GameSounds.Blender;

    protected override void Start()
    {
        var names = GameSounds.Names;
        announcements = new string[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            announcements[i] = $"Sound shelf: playing {names[i]}";
            if (names[i] != GameSounds.Tune) effects.Add(i);
        }
        var mixer = GameMixer.Create();
        var music = GameObject.AddComponent<AudioSource>();
        music.Clip = GameSounds.Get(GameSounds.Tune);
        music.Loop = true;
        music.Volume = MusicVolume;
        music.OutputAudioMixerGroup = mixer.FindGroup(GameMixer.Music);
        music.Play();
        int tune = IndexOf(names, GameSounds.Tune);
        Highlight(tune, true);
        Log.Info(announcements[tune]);

        effectSource = GameObject.AddComponent<AudioSource>();
        effectSource.OutputAudioMixerGroup = mixer.FindGroup(GameMixer.Effects);
    }

    protected override void Update()
    {
        if (effectSource is null) return;
        untilNext -= Time.UnscaledDeltaTime;
        if (untilNext > 0f) return;

        if (current >= 0) Highlight(effects[current], false);
        current = (current + 1) % effects.Count;
        int sound = effects[current];
        string name = GameSounds.Names[sound];
        effectSource.Clip = GameSounds.Get(name);
        effectSource.Loop = IsLoop(name);
        effectSource.Play();
        untilNext += IsLoop(name) ? 3 * Turn : Turn;
        Highlight(sound, true);
        Log.Info(announcements[sound]);
    }

    void Highlight(int sound, bool on)
    {
        if (sound >= Labels.Count) return;
        Labels[sound].Color = on ? playing : idle;
        Labels[sound].Bold = on;
    }

    static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The sound-gallery scene: a cream screen listing every sound, the one playing lit up.</summary>
    public static void BuildGallery()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.BackgroundColor = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
        camera.GameObject.AddComponent<AudioListener>();

        Label("Title", "SOUND SHELF", Screen.Height - 170f, 96f, idle, bold: true);
        Label("Subtitle", "each sound plays in turn; the tune runs under all", Screen.Height - 290f, 40f, idle, bold: false);

        var shelf = new GameObject("Sound Shelf").AddComponent<SoundShelf>();
        var names = GameSounds.Names;
        for (int i = 0; i < names.Count; i++)
        {
            string text = names[i] == GameSounds.Tune ? "tune (music)" : names[i];
            shelf.Labels.Add(Label(names[i], text, Screen.Height - 430f - i * 94f, 54f, idle, bold: false));
        }
    }

    static ScreenLabel Label(string name, string text, float top, float size, Color color, bool bold)
    {
        var label = new GameObject(name).AddComponent<ScreenLabel>();
        label.Text = text;
        label.Position = new Vector2(Screen.Width * 0.5f, top);
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAlignment.Center;
        return label;
    }
}
