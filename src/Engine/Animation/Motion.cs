namespace Sizzle.Engine.Animation;

/// <summary>What an animator state plays: an <see cref="AnimationClip"/> or a <see cref="BlendTree"/> of clips.</summary>
public abstract class Motion : EngineObject
{
    protected Motion(string name) : base(name)
    {
    }
}
