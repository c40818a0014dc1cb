using System.Reflection;

namespace Sizzle.Engine.Animation;

/// <summary>
/// Finds the events a clip passes during a stretch of playback, queues them, and later calls them on the
/// components of the animated object by method name. A method is looked up once per component and kept as a typed
/// delegate, so later calls allocate nothing.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    readonly GameObject owner;
    readonly List<AnimationEvent> queue = new();
    readonly Dictionary<(Component, string), Receiver?> receivers = new();
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly object?[] objectArgument = new object?[1];

    public AnimationEventDispatcher(GameObject owner) => this.owner = owner;

    /// <summary>
    /// Queues the events of <paramref name="clip"/> met going from <paramref name="from"/> to <paramref name="to"/>
    /// (unwrapped seconds; backwards when <paramref name="to"/> is smaller), each pass of a looping clip counted.
    /// The start is included only for the first stretch a playback plays, so an event is met once per crossing.
    /// </summary>
    public void Collect(AnimationClip clip, float from, float to, bool includeStart, bool loops)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        float length = clip.Length;
        if (length <= 0f || !loops)
        {
            if (to >= from)
            {
                for (int i = 0; i < events.Count; i++)
                    if (Within(events[i].Time, from, to, includeStart)) queue.Add(events[i]);
            }
            else
            {
                for (int i = events.Count - 1; i >= 0; i--)
                    if (WithinBackwards(events[i].Time, from, to, includeStart)) queue.Add(events[i]);
            }
            return;
        }
        bool pingPong = clip.WrapMode == WrapMode.PingPong;
        // One cycle: a pass forwards, and for ping-pong a pass back after it.
        float cycle = pingPong ? 2f * length : length;
        if (to >= from)
        {
            for (float k = MathF.Floor(from / cycle), last = MathF.Floor(to / cycle); k <= last; k++)
            {
                float at = k * cycle;
                for (int i = 0; i < events.Count; i++)
                    if (Within(at + events[i].Time, from, to, includeStart)) queue.Add(events[i]);
                if (!pingPong) continue;
                for (int i = events.Count - 1; i >= 0; i--)
                {
                    float time = events[i].Time;
                    // Met once where the passes turn (at the end) and once where a cycle ends (at the start).
                    if (time >= length || time <= 0f) continue;
                    if (Within(at + cycle - time, from, to, includeStart)) queue.Add(events[i]);
                }
            }
        }
        else
        {
            for (float k = MathF.Floor(from / cycle), last = MathF.Floor(to / cycle); k >= last; k--)
            {
                float at = k * cycle;
                if (pingPong)
                {
                    for (int i = 0; i < events.Count; i++)
                    {
                        float time = events[i].Time;
                        if (time >= length || time <= 0f) continue;
                        if (WithinBackwards(at + cycle - time, from, to, includeStart)) queue.Add(events[i]);
                    }
                }
                for (int i = events.Count - 1; i >= 0; i--)
                    if (WithinBackwards(at + events[i].Time, from, to, includeStart)) queue.Add(events[i]);
            }
        }
    }

    static bool Within(float time, float from, float to, bool includeStart) => (includeStart ? time >= from : time > from) && time <= to;

    static bool WithinBackwards(float time, float from, float to, bool includeStart) => (includeStart ? time <= from : time < from) && time >= to;

    /// <summary>Calls every queued event in order, then empties the queue. Events queued by those calls wait for the next dispatch.</summary>
    public void Dispatch()
    {
        int count = queue.Count;
        for (int i = 0; i < count; i++) Call(queue[i]);
        queue.RemoveRange(0, count);
    }

    public void Clear() => queue.Clear();

    void Call(AnimationEvent animationEvent)
    {
        if (!owner.IsAlive) return;
        bool received = false;
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform || !component.IsAlive) continue;
            var key = (component, animationEvent.FunctionName);
            if (!receivers.TryGetValue(key, out var receiver))
            {
                receiver = Receiver.Find(component, animationEvent.FunctionName);
                receivers[key] = receiver;
            }
            if (receiver is null) continue;
            received = true;
            try
            {
                receiver.Invoke(component, animationEvent, objectArgument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception is TargetInvocationException { InnerException: { } inner } ? inner : exception, component);
            }
        }
        if (!received && reportedMissing.Add(animationEvent.FunctionName))
            Log.Error($"animation event '{animationEvent.FunctionName}' has no receiver on '{owner.Name}': no component has a method of that name", owner);
    }

    /// <summary>The method an event calls on one component, and how its argument is passed.</summary>
    sealed class Receiver
    {
        Action? plain;
        Action<int>? withInt;
        Action<float>? withFloat;
        Action<string>? withString;
        Action<AnimationEvent>? withEvent;
        MethodInfo? withObject;
        Type? objectType;

        public static Receiver? Find(Component component, string name)
        {
            const BindingFlags visible = BindingFlags.Instance | BindingFlags.Public;
            const BindingFlags hidden = BindingFlags.Instance | BindingFlags.NonPublic;
            return Find(component, name, visible) ?? Find(component, name, hidden);
        }

        static Receiver? Find(Component component, string name, BindingFlags flags)
        {
            foreach (var method in component.GetType().GetMethods(flags))
            {
                if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0) return new Receiver { plain = method.CreateDelegate<Action>(component) };
                if (parameters.Length != 1) continue;
                var type = parameters[0].ParameterType;
                if (type == typeof(int)) return new Receiver { withInt = method.CreateDelegate<Action<int>>(component) };
                if (type == typeof(float)) return new Receiver { withFloat = method.CreateDelegate<Action<float>>(component) };
                if (type == typeof(string)) return new Receiver { withString = method.CreateDelegate<Action<string>>(component) };
                if (type == typeof(AnimationEvent)) return new Receiver { withEvent = method.CreateDelegate<Action<AnimationEvent>>(component) };
                if (!type.IsValueType) return new Receiver { withObject = method, objectType = type };
            }
            return null;
        }

        public void Invoke(Component component, AnimationEvent animationEvent, object?[] objectArgument)
        {
            if (plain is not null) plain();
            else if (withInt is not null) withInt(animationEvent.IntParameter);
            else if (withFloat is not null) withFloat(animationEvent.FloatParameter);
            else if (withString is not null) withString(animationEvent.StringParameter);
            else if (withEvent is not null) withEvent(animationEvent);
            else
            {
                var reference = animationEvent.ObjectReferenceParameter;
                objectArgument[0] = reference is not null && objectType!.IsInstanceOfType(reference) ? reference : null;
                withObject!.Invoke(component, objectArgument);
                objectArgument[0] = null;
            }
        }
    }
}
