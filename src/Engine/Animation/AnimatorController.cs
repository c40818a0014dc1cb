namespace Sizzle.Engine.Animation;

/// <summary>
/// The shared description an <see cref="Animator"/> plays: parameters and layers of state machines. Many animators
/// may play one controller; each keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController : EngineObject
{
    readonly List<AnimatorControllerParameter> parameters = new();
    readonly List<AnimatorControllerLayer> layers = new();

    /// <summary>A controller with one layer, "Base Layer".</summary>
    public AnimatorController(string name = "Animator Controller") : base(name)
    {
        AddLayer("Base Layer");
    }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>Bumped on every change of parameters or layers, so animators bind again.</summary>
    internal int Version { get; private set; }

    public AnimatorControllerLayer AddLayer(string name)
    {
        var layer = new AnimatorControllerLayer(name);
        layers.Add(layer);
        Version++;
        return layer;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        int hash = Animator.StringToHash(name);
        foreach (var existing in parameters)
            if (existing.NameHash == hash) throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'", nameof(name));
        var parameter = new AnimatorControllerParameter(name, type);
        parameters.Add(parameter);
        Version++;
        return parameter;
    }
}
