/*
 * Listens to the peel's progress event and walks the sound list with one index that only moves
 * forward, so an entry is used up once even if progress falls back. The source and peel are
 * resolved in Awake, which is also where the subscription is made, so assign them before the
 * object is activated.
 */
using Sizzle.Engine.Audio;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>Plays a run of sounds as the peeling passes their thresholds, in rising order, at most one per progress report.</summary>
public class ProgressBasedAudioPlayer : Component
{
    /// <summary>
    /// Must be sorted by percent, since an entry not yet reached holds back those after it.
    /// </summary>
    public List<ProgressBasedAudio> progressBasedAudios = new();
    public AudioSource? audioSource;
    public PeelFatAnimationController? peelFatAnimationController;

    int audioIndex;

    /// <summary>The next entry to play.</summary>
    public int AudioIndex => audioIndex;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        peelFatAnimationController ??= GetComponentInChildren<PeelFatAnimationController>();
        if (peelFatAnimationController is not null) peelFatAnimationController.OnProgressChanged += OnProgressChanged;
    }

    protected override void OnDestroy()
    {
        if (peelFatAnimationController is not null) peelFatAnimationController.OnProgressChanged -= OnProgressChanged;
    }

    public void OnProgressChanged(float progress)
    {
        // A jump from 0 to 0.6 over thresholds 0.02, 0.25 and 0.5 plays the first now and leaves
        // the others to the next two reports.
        if (audioIndex >= progressBasedAudios.Count || progress < progressBasedAudios[audioIndex].percent) return;
        if (audioSource is not null && progressBasedAudios[audioIndex].clip is { } clip)
        {
            audioSource.Clip = clip;
            audioSource.Play();
        }
        // Advances even when the clip or source is missing, so a silent entry can't block the
        // rest.
        audioIndex++;
    }
}
