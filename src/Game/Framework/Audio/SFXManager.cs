using System.Collections;
using Sizzle.Engine.Audio;

namespace Cindervale;

/// <summary>
/// The game's shared sound effects and the music fades. Effects the player sets off in quick succession (pop-ups,
/// right and wrong, buttons, the flip) share one lock-out, so one of them plays at a time: a request during it is
/// dropped. Unlock, eating and drinking play freely. Fades run in game time, so they stand still during an ad. The
/// first manager is the one reached; a later one stays in its scene unused.
/// </summary>
public class SFXManager : Component
{
    const float LockOutSeconds = 0.1f;
    const float HalfVolume = 0.2f;

    static SFXManager? instance;

    /// <summary>Seconds of a fade across the whole range, 0 to 1.</summary>
    public float BGMFadeDuration = 1f;

    public AudioSource? BGM;
    public AudioSource? unlockSFX;
    public AudioSource? buttonSFX;
    public AudioSource? flipSFX;
    public AudioSource? eatingSFX;
    public AudioSource? drinkingSFX;
    public AudioSource? popUp;
    public AudioSource? correctSFX;
    public AudioSource? incorrectSFX;

    /// <summary>The running lock-out, or null.</summary>
    public Routine? CR_SFXRunner;

    Routine? fadeRunner;

    public static SFXManager? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        if (Instance is null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The run is over: a later run in this process (a test's next host) starts without this one.
    protected override void OnApplicationQuit() => OnDestroy();

    // Routines stop with the object; a lock-out left set would silence the effects for good.
    protected override void OnDisable()
    {
        CR_SFXRunner = null;
        fadeRunner = null;
    }

    /// <summary>Plays the source unless a lock-out runs, then locks the shared effects out for <paramref name="delay"/> seconds of game time.</summary>
    public void PlaySFX(AudioSource? audioSource, float delay)
    {
        if (CR_SFXRunner is not null) return;
        if (audioSource is null)
        {
            Log.Warning("SFXManager: no audio source to play", this);
            return;
        }
        var runner = StartRoutine(CR_PlaySFX(audioSource, delay));
        if (runner.IsRunning) CR_SFXRunner = runner;
    }

    public void PlayPopUpSFX() => PlaySFX(popUp, LockOutSeconds);

    public void PlayCorrectSFX() => PlaySFX(correctSFX, LockOutSeconds);

    public void PlayIncorrectSFX() => PlaySFX(incorrectSFX, LockOutSeconds);

    public void PlayButtonSFX() => PlaySFX(buttonSFX, LockOutSeconds);

    public void PlayFlipSFX() => PlaySFX(flipSFX, LockOutSeconds);

    public void PlayUnlockSFX() => unlockSFX?.Play();

    public void PlayEatingSFX() => eatingSFX?.Play();

    public void PlayDrinkingSFX() => drinkingSFX?.Play();

    public void FadeOutBGM() => FadeBGM(0f);

    public void FadeInBGM() => FadeBGM(1f);

    public void FadeOutBGMToHalf() => FadeBGM(HalfVolume);

    /// <summary>
    /// Moves the music's volume from where it is toward <paramref name="target"/> at a full range per
    /// <see cref="BGMFadeDuration"/>; a new fade takes over from a running one.
    /// </summary>
    void FadeBGM(float target)
    {
        if (BGM is null)
        {
            Log.Warning("SFXManager: no music source to fade", this);
            return;
        }
        StopRoutine(fadeRunner);
        fadeRunner = StartRoutine(CR_FadeBGM(BGM, target));
    }

    IEnumerator CR_PlaySFX(AudioSource audioSource, float delay)
    {
        audioSource.Play();
        yield return new WaitForSeconds(delay);
        CR_SFXRunner = null;
    }

    IEnumerator CR_FadeBGM(AudioSource music, float target)
    {
        float volume = music.Volume;
        while (!Mathf.Approximately(volume, target))
        {
            float step = BGMFadeDuration > 0f ? Time.DeltaTime / BGMFadeDuration : float.PositiveInfinity;
            volume = volume > target ? MathF.Max(volume - step, target) : MathF.Min(volume + step, target);
            music.Volume = volume;
            yield return null;
        }
        music.Volume = target;
        fadeRunner = null;
    }
}
