/*
 * Runs the state machine of each layer: it starts states, cross-fades between them, tests
 * transitions, samples the clips and calls the state behaviours. Each frame Evaluate takes a layer
 * through AdvanceLayer, RunCallbacks and SampleLayer, and calls UpdateBehaviours once the pose is
 * written. State times are normalized, 1 being one pass of the state, and SampledTime holds where
 * the last sampling stopped, so the two bound the stretch that exit times, root motion and events
 * are tested against. Enter and exit calls are not made on the spot but queued in the layer's
 * Callbacks, which RunCallbacks empties.
 */
namespace Sizzle.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Shared by every TreeWeights call, StateLength's included, so its contents hold only until
    /// the next call.
    /// </summary>
    [NonSerialized] float[] treeWeights = new float[4];

    /// <summary>Plays the state at once from <paramref name="normalizedTime"/>, ending any cross-fade; -1 picks the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>
    /// Playing the state that is already current restarts it, with an exit and an enter call. The
    /// calls wait in the queue for RunCallbacks.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f)
    {
        if (!TryFindState(stateNameHash, layer, out var playback, out var state)) return;
        // Settling the fade first makes its target the state being left. Play C during a fade from
        // A to B owes exit A, exit B, enter C.
        EndFade(playback);
        if (playback.Current.State is { } leaving) playback.Callbacks.Add((leaving, false, playback.Current.Time));
        StartState(playback, state, normalizedTime);
    }

    /// <summary>Fades to the state over <paramref name="normalizedDuration"/> of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!TryFindState(StringToHash(stateName), layer, out var playback, out var state)) return;
        // Must come before the length is read below, so that the duration is a fraction of the
        // state settled on: 0.25 of a 2 second state fades for 0.5 seconds.
        EndFade(playback);
        BeginFade(playback, state, normalizedDuration * StateLength(playback.Current.State), normalizedTimeOffset);
    }

    /// <summary>Fades to the state over <paramref name="seconds"/>, starting it <paramref name="offsetSeconds"/> in.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float offsetSeconds = 0f)
    {
        if (!TryFindState(StringToHash(stateName), layer, out var playback, out var state)) return;
        EndFade(playback);
        // Seconds become normalized time: 1 second into a 4 second state is 0.25. StateLength
        // gives a positive number, so the division holds for an empty state too.
        BeginFade(playback, state, seconds, offsetSeconds / StateLength(state));
    }

    /// <summary>The state a layer plays (during a cross-fade, the one it fades from).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var playback = LayerAt(layerIndex);
        return playback is null ? default : Info(playback.Current);
    }

    /// <summary>The state a layer fades to, or an empty record when it is not fading.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        var playback = LayerAt(layerIndex);
        return playback is { InTransition: true } ? Info(playback.Next) : default;
    }

    public bool IsInTransition(int layerIndex) => LayerAt(layerIndex)?.InTransition ?? false;

    public bool HasState(int layerIndex, int stateNameHash) => LayerAt(layerIndex)?.Layer.StateMachine.FindState(stateNameHash) is not null;

    public float GetLayerWeight(int layerIndex) => LayerAt(layerIndex)?.Weight ?? 0f;

    /// <summary>0..1; the first layer always counts fully whatever its weight.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        // The first layer's weight is stored and read back like the others; SampleLayer and
        // Evaluate use 1 in its place.
        if (LayerAt(layerIndex) is { } playback) playback.Weight = Mathf.Clamp01(weight);
    }

    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Layer.Name == layerName) return i;
        return -1;
    }

    public string GetLayerName(int layerIndex) => LayerAt(layerIndex)?.Layer.Name ?? string.Empty;

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so a single comparison rejects
    /// both ends. Before binding there are no layers and every index gives null.
    /// </summary>
    AnimatorLayerPlayback? LayerAt(int index) => (uint)index < (uint)layers.Length ? layers[index] : null;

    /// <summary>
    /// Takes the first layer that has the state, or looks at just one when layer is not negative.
    /// On failure it warns and both out values are null, so callers have to return at once.
    /// </summary>
    bool TryFindState(int hash, int layer, out AnimatorLayerPlayback playback, out AnimatorState state)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (layers[i].Layer.StateMachine.FindState(hash) is { } found)
            {
                playback = layers[i];
                state = found;
                return true;
            }
        }
        Log.Warning($"animator '{Name}' has no state with hash {hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}" +
            (layer >= 0 ? " on layer " + layer.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty), this);
        playback = null!;
        state = null!;
        return false;
    }

    /// <summary>
    /// Bind also uses this for default states, so their enter calls are made during the first
    /// Evaluate after binding.
    /// </summary>
    void StartState(AnimatorLayerPlayback playback, AnimatorState state, float normalizedTime)
    {
        playback.Current.Start(state, normalizedTime);
        playback.Callbacks.Add((state, true, normalizedTime));
    }

    /// <summary>Settles a running cross-fade at once on the state it was fading to.</summary>
    void EndFade(AnimatorLayerPlayback playback)
    {
        if (!playback.InTransition) return;
        // Queued before the swap, while Current is still the state being left. The target's enter
        // call is not queued here, since BeginFade did that.
        if (playback.Current.State is { } leaving) playback.Callbacks.Add((leaving, false, playback.Current.Time));
        playback.SwapToNext();
    }

    /// <summary>
    /// Expects no fade to be running: the public methods end one first, and AdvanceLayer tests
    /// transitions only outside a fade.
    /// </summary>
    void BeginFade(AnimatorLayerPlayback playback, AnimatorState state, float seconds, float normalizedOffset)
    {
        playback.Next.Start(state, normalizedOffset);
        // The new state enters as the fade starts, while the old one exits when it ends, so enter
        // comes before exit here, the reverse of Play.
        playback.Callbacks.Add((state, true, normalizedOffset));
        playback.FadeElapsed = 0f;
        playback.FadeDuration = seconds;
        // Without a duration the fade settles at once, so Current is already the new state when
        // this returns.
        if (seconds <= 0f) EndFade(playback);
    }

    void AdvanceLayer(AnimatorLayerPlayback playback, float step)
    {
        var current = playback.Current;
        // A layer with no current state tests no transitions either, not even the any-state ones;
        // it stays idle until a state is played on it.
        if (current.State is null) return;
        // Seconds become a share of a pass: a step of 0.1 at speed 2 in a 4 second state adds
        // 0.05. A blend tree's length follows its parameter, so it is worked out anew each step.
        current.Time += step * StateSpeed(current.State) / StateLength(current.State);
        if (playback.InTransition)
        {
            var next = playback.Next;
            next.Time += step * StateSpeed(next.State!) / StateLength(next.State);
            // Counts the step scaled by the animator's Speed but not by either state's speed.
            playback.FadeElapsed += step;
            if (playback.FadeElapsed >= playback.FadeDuration) EndFade(playback);
            // No transition is tested during a fade, nor in the step that ends it; testing resumes
            // with the next step.
            return;
        }
        TakeTransition(playback);
    }

    /// <summary>
    /// Starts at most one fade. Any-state transitions go before the state's own, and within each
    /// list the first that passes wins, so list order is priority.
    /// </summary>
    void TakeTransition(AnimatorLayerPlayback playback)
    {
        var current = playback.Current;
        var machine = playback.Layer.StateMachine;
        var anyState = machine.AnyStateTransitions;
        for (int i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            // Without this skip, an any-state transition whose bool stays true would keep fading
            // the state into itself.
            if (!transition.CanTransitionToSelf && ReferenceEquals(transition.Destination, current.State)) continue;
            if (Passes(transition, current)) return;
        }
        var own = current.State!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i], current)) return;

        // More than a test: success consumes the triggers and begins the fade, so the caller must
        // stop at the first true. Exit time and all conditions have to hold together; with
        // neither, the transition passes at once.
        bool Passes(AnimatorStateTransition transition, StatePlayback from)
        {
            if (transition.HasExitTime && !ExitTimeReached(transition.ExitTime, from)) return false;
            var conditions = transition.Conditions;
            for (int c = 0; c < conditions.Count; c++)
                if (!Holds(conditions[c])) return false;
            ConsumeTriggers(transition);
            var destination = transition.IsExit ? machine.DefaultState : transition.Destination;
            if (destination is null) return false;
            // A duration that is not fixed is a fraction of the state being left: 0.25 of 2
            // seconds is 0.5 seconds.
            float seconds = transition.HasFixedDuration ? transition.Duration : transition.Duration * StateLength(from.State);
            BeginFade(playback, destination, seconds, transition.Offset);
            return true;
        }
    }

    /// <summary>
    /// Below 1, the exit time is met once per loop, when the state passes it; from 1 on, on every frame past it.
    /// </summary>
    static bool ExitTimeReached(float exitTime, StatePlayback playback)
    {
        // AdvanceLayer has moved Time but sampling has not yet caught up, so these two bound the
        // current step.
        float from = playback.SampledTime, to = playback.Time;
        if (exitTime >= 1f) return to >= exitTime;
        // The latest point at or before the new time where a loop passes the exit time. With 0.9
        // and a step from 1.85 to 1.95 it is 1.9, inside the step; for the next step, 1.95 to
        // 2.05, it is still 1.9, now behind it, so it is not met twice.
        float crossing = MathF.Floor(to - exitTime) + exitTime;
        // A freshly started state counts its starting point too, so an exit time of 0 can be met
        // by a state started at 0.
        return crossing <= to && (playback.Fresh ? crossing >= from : crossing > from);
    }

    float StateSpeed(AnimatorState state)
    {
        float speed = state.Speed;
        // A speed parameter that is missing or not a float reads as 0, which holds the state
        // still.
        if (state.SpeedParameter.Length > 0) speed *= GetFloat(state.SpeedParameterHash, state.SpeedParameter);
        return speed;
    }

    /// <summary>Seconds one pass of the state takes at speed 1; a state with nothing to play lasts a second.</summary>
    float StateLength(AnimatorState? state)
    {
        switch (state?.Motion)
        {
            case AnimationClip clip:
                return clip.Length > 0f ? clip.Length : 1f;
            case BlendTree tree when tree.Children.Count > 0:
            {
                var weights = TreeWeights(tree);
                float length = 0f;
                // Weighted mean of the children's playing times: weights 0.25 and 0.75 on clips of
                // 1 and 2 seconds give 1.75. A time scale of 2 halves that child's part.
                for (int i = 0; i < tree.Children.Count; i++) length += weights[i] * tree.Children[i].Clip.Length / tree.Children[i].TimeScale;
                return length > 0f ? length : 1f;
            }
            default:
                return 1f;
        }
    }

    /// <summary>The tree's child weights for the current parameter value, in a buffer reused from call to call.</summary>
    float[] TreeWeights(BlendTree tree)
    {
        if (treeWeights.Length < tree.Children.Count) treeWeights = new float[tree.Children.Count];
        // The buffer may be longer than this tree needs and keep old weights past its end, so the
        // span is cut to the child count and callers must loop to that count, not to the array's
        // length.
        tree.GetWeights(GetFloat(tree.BlendParameterHash, tree.BlendParameter), treeWeights.AsSpan(0, tree.Children.Count));
        return treeWeights;
    }

    void SampleLayer(AnimatorLayerPlayback playback, AnimationBindings pose)
    {
        if (playback.Current.State is null) return;
        // Passed down for root motion only; the layer's share in the pose is applied by EndLayer
        // in Evaluate.
        float layerWeight = playback.Index == 0 ? 1f : playback.Weight;
        if (playback.InTransition)
        {
            float fade = playback.FadeWeight;
            // The two weights add up to 1: at a fade of 0.25 the old state counts 0.75 and the new
            // one 0.25.
            Sample(playback.Current, 1f - fade, layerWeight, pose);
            Sample(playback.Next, fade, layerWeight, pose);
        }
        else
        {
            Sample(playback.Current, 1f, layerWeight, pose);
        }
    }

    void Sample(StatePlayback playback, float weight, float layerWeight, AnimationBindings pose)
    {
        var state = playback.State!;
        bool loops = state.Loops;
        switch (state.Motion)
        {
            case AnimationClip clip:
                SampleClip(clip, 1f, playback, loops, weight, layerWeight, pose);
                break;
            case BlendTree tree when tree.Children.Count > 0:
            {
                var weights = TreeWeights(tree);
                // All children are sampled at the same normalized time, so clips of different
                // lengths stay in step. A child without weight is skipped, its events included.
                for (int i = 0; i < tree.Children.Count; i++)
                    if (weights[i] > 0f) SampleClip(tree.Children[i].Clip, weights[i], playback, loops, weight, layerWeight, pose);
                break;
            }
        }
        // Has to follow the sampling: SampleClip takes the old value as the start of its stretch,
        // and moving it earlier would leave that stretch empty.
        playback.SampledTime = playback.Time;
        playback.Fresh = false;
    }

    void SampleClip(AnimationClip clip, float share, StatePlayback playback, bool loops, float weight, float layerWeight, AnimationBindings pose)
    {
        float length = clip.Length;
        // Normalized times become this clip's own seconds, left unwrapped: for a 2 second clip,
        // 0.9 to 1.1 is 1.8 to 2.2.
        float from = playback.SampledTime * length, to = playback.Time * length;
        // Only the pose time is folded into the clip. At 2.2 in a 2 second clip a loop reads 0.2,
        // a ping-pong 1.8 and a clip that does not loop stays at 2.
        float seconds = length <= 0f ? 0f : loops ? (clip.WrapMode == WrapMode.PingPong ? Mathf.PingPong(to, length) : Mathf.Repeat(to, length)) : Mathf.Clamp(to, 0f, length);
        pose.Sample(clip, seconds, share * weight, floats);
        // A looping clip hands over unwrapped times so that the stretch runs on across the loop's
        // end; otherwise both ends are clamped, and past the end they are equal.
        if (ApplyRootMotion) pose.SampleRootMotion(clip, loops ? from : Mathf.Clamp(from, 0f, length), loops ? to : Mathf.Clamp(to, 0f, length), share * weight * layerWeight, floats);
        // The weight tested is the state's share of the fade, not the layer's weight, so a layer
        // at weight 0 still queues events. They are called when Evaluate dispatches them, after
        // the pose is written.
        if (weight > 0f) events!.Collect(clip, from, to, playback.Fresh, loops);
    }

    void RunCallbacks(AnimatorLayerPlayback playback)
    {
        var owed = playback.Callbacks;
        // Calls may owe more (a behaviour that plays another state); those run in this same pass.
        for (int i = 0; i < owed.Count; i++)
        {
            var (state, enter, time) = owed[i];
            if (!behaviours!.TryGetValue(state, out var list) || list.Length == 0) continue;
            // Uses the time stored with the entry, since the state may have moved on or been
            // replaced by now.
            var info = Info(state, time);
            for (int b = 0; b < list.Length; b++)
            {
                // Caught for each behaviour, so one that throws does not keep the rest from being
                // called.
                try
                {
                    if (enter) list[b].OnStateEnter(this, info, playback.Index);
                    else list[b].OnStateExit(this, info, playback.Index);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, this);
                }
            }
        }
        owed.Clear();
    }

    void UpdateBehaviours(AnimatorLayerPlayback playback)
    {
        UpdateBehaviours(playback, playback.Current);
        // During a fade both states get an update, the one being left first.
        if (playback.InTransition) UpdateBehaviours(playback, playback.Next);
    }

    void UpdateBehaviours(AnimatorLayerPlayback playback, StatePlayback state)
    {
        if (state.State is null || !behaviours!.TryGetValue(state.State, out var list) || list.Length == 0) return;
        var info = Info(state);
        for (int b = 0; b < list.Length; b++)
        {
            try
            {
                list[b].OnStateUpdate(this, info, playback.Index);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    AnimatorStateInfo Info(StatePlayback playback) => playback.State is null ? default : Info(playback.State, playback.Time);

    AnimatorStateInfo Info(AnimatorState state, float normalizedTime)
    {
        float multiplier = state.SpeedParameter.Length > 0 ? GetFloat(state.SpeedParameterHash, state.SpeedParameter) : 1f;
        // A state missing from the map, as before binding, reports a full path hash of 0.
        int fullPath = fullPathHashes is not null && fullPathHashes.TryGetValue(state, out int hash) ? hash : 0;
        // The state's own speed and the parameter's multiplier are reported apart; their product
        // is what StateSpeed advances by.
        return new AnimatorStateInfo(fullPath, state.NameHash, state.TagHash, normalizedTime, StateLength(state), state.Speed, multiplier, state.Loops);
    }
}
