using Sizzle.Engine.Audio;

namespace Cindervale;

/// <summary>Holds the scene's audio listener, so content can point at it.</summary>
public class AudioListenerController : Component
{
    public AudioListener? audioListener;
}
