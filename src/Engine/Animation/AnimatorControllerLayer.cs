namespace Sizzle.Engine.Animation;

/// <summary>A layer of an animator controller: its state machine and the weight it overrides the layers below with.</summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>0..1; the first layer always counts fully.</summary>
    public float DefaultWeight { get; set; } = 1f;

    public AnimatorStateMachine StateMachine { get; } = new();
}
