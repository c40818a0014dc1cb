using System.Globalization;
using Cindervale;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The sound switch: one toggle for music and effects together, kept in the audio settings instead of a flag of its
/// own, so the mixer follows it at once.
/// </summary>
public class SoundToggle : ToggleButton
{
    public MixerVolumeControl? mixerVolumeControl;

    public override void Setup()
    {
        bool on = mixerVolumeControl is null || mixerVolumeControl.IsBGMEnabled;
        isActivated = on;
        slash.SetActive(!on);
    }

    protected override void Start()
    {
        base.Start();
        mixerVolumeControl?.UpdateMixer();
    }

    public override void OnButtonClick()
    {
        var audio = mixerVolumeControl ?? throw new InvalidOperationException($"the sound switch '{Name}' has no audio settings to keep its state in");
        isActivated = !isActivated;
        audio.IsBGMEnabled = isActivated;
        audio.IsFXEnabled = isActivated;
        slash.SetActive(!isActivated);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} is {1} ", Name, isActivated), this);
    }
}
