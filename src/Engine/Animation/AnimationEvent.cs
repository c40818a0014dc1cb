namespace Sizzle.Engine.Animation;

/// <summary>
/// A call a clip makes when its playback passes <see cref="Time"/>: the public method named
/// <see cref="FunctionName"/> on the components of the animated object. A method with no parameter is called
/// plainly; one taking an int, a float, a string, an <see cref="AnimationEvent"/> or an engine object gets the
/// matching parameter below.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public int IntParameter { get; set; }

    public float FloatParameter { get; set; }

    public string StringParameter { get; set; } = string.Empty;

    public EngineObject? ObjectReferenceParameter { get; set; }
}
