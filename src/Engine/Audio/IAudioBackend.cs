namespace Sizzle.Engine.Audio;

/// <summary>A backend that can play sound; its output is null while no sound device is open.</summary>
internal interface IAudioBackend
{
    IAudioOutput? AudioOutput { get; }
}
