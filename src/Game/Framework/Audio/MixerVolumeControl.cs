using Sizzle.Engine.Audio;

namespace Cindervale;

/// <summary>
/// The sound settings: music and effects switches and volumes kept in the preferences store, driving the mixer's
/// exposed levels in decibels. A channel switched off sits at -80 dB and keeps its stored volume for when it is on
/// again; the important-effects group follows the effects setting.
/// </summary>
public class MixerVolumeControl : DataAsset
{
    public const string MusicParameter = "BGM_Volume";
    public const string EffectsParameter = "FX_Volume";
    public const string ImportantParameter = "IMP_Volume";

    public AudioMixer? mixer;

    public string playerPrefPrefix = "AudioPreference_";

    public AudioMixer? Mixer => mixer;

    PlayerPrefPersistent.Boolean backgroundMusicEnabled => new(playerPrefPrefix + "_BGM_ON", true);

    PlayerPrefPersistent.Boolean fXEnabled => new(playerPrefPrefix + "_FX_ON", true);

    PlayerPrefPersistent.Float backgroundVolume => new(playerPrefPrefix + "_BGM_VOL", 1f);

    PlayerPrefPersistent.Float fXVolume => new(playerPrefPrefix + "_FX_VOL", 1f);

    public bool IsBGMEnabled
    {
        get => backgroundMusicEnabled.Value;
        set
        {
            backgroundMusicEnabled.Value = value;
            UpdateMixer();
        }
    }

    public bool IsFXEnabled
    {
        get => fXEnabled.Value;
        set
        {
            fXEnabled.Value = value;
            UpdateMixer();
        }
    }

    /// <summary>The music volume, 0 while music is off; a write while it is off is dropped.</summary>
    public float BGMVol
    {
        get => IsBGMEnabled ? backgroundVolume.Value : 0f;
        set
        {
            if (IsBGMEnabled) backgroundVolume.Value = value;
            UpdateMixer();
        }
    }

    /// <summary>The effects volume, 0 while effects are off; a write while they are off is dropped.</summary>
    public float FXVol
    {
        get => IsFXEnabled ? fXVolume.Value : 0f;
        set
        {
            if (IsFXEnabled) fXVolume.Value = value;
            UpdateMixer();
        }
    }

    /// <summary>20·log10 of the volume limited to 0.0001..1: -80 dB up to 0 dB.</summary>
    public static float LinearToLogVolume(float linearScale) => 20f * MathF.Log10(Math.Clamp(linearScale, 0.0001f, 1f));

    public void UpdateMixer()
    {
        if (mixer is null) return;
        mixer.SetFloat(MusicParameter, LinearToLogVolume(BGMVol));
        float effects = LinearToLogVolume(FXVol);
        mixer.SetFloat(EffectsParameter, effects);
        mixer.SetFloat(ImportantParameter, effects);
    }

    protected override void OnAfterLoad() => UpdateMixer();
}
