/*
 * Keeps the animator's parameter values in parallel arrays, one index per parameter, and answers
 * the public setters and getters, the transition tests and the clip bindings from them. A name is
 * hashed with StringToHash, parameterByHash turns the hash into the index, and types tells which
 * array holds the value; bools and triggers share one array. Binding has to fill the map through
 * ResetParameters or IndexParameters first, since until then no lookup finds anything. The
 * transition code asks Holds whether a condition is met and calls ConsumeTriggers once a
 * transition's conditions all are.
 */
namespace Sizzle.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Each array has a slot for every parameter whatever its type, so one index fits them all.
    /// This one is also handed to the bindings when they bind, sample and apply, so its indices
    /// must match those FindFloatParameter gave them.
    /// </summary>
    [NonSerialized] float[] floats = [];
    [NonSerialized] int[] ints = [];
    [NonSerialized] bool[] bools = [];
    [NonSerialized] AnimatorControllerParameterType[] types = [];
    [NonSerialized] Dictionary<int, int> parameterByHash = new();
    /// <summary>
    /// Hashes already warned about. Neither ResetParameters nor ClearParameters empties it, so a
    /// reported hash stays quiet after a rebind.
    /// </summary>
    [NonSerialized] HashSet<int> reportedParameters = new();

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int id, bool value) => SetBool(id, value, null);

    public bool GetBool(string name) => GetBool(StringToHash(name), name);

    public bool GetBool(int id) => GetBool(id, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    public int GetInteger(int id) => GetInteger(id, null);

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), true, name);

    public void SetTrigger(int id) => SetTrigger(id, true, null);

    public void ResetTrigger(string name) => SetTrigger(StringToHash(name), false, name);

    public void ResetTrigger(int id) => SetTrigger(id, false, null);

    /// <summary>True when a clip curve of the controller drives the float parameter (its value is then the curve's).</summary>
    public bool IsParameterControlledByCurve(string name)
    {
        // Looks in the map directly instead of through Find, so an unknown name gives false
        // without a warning.
        if (bindings is null || !parameterByHash.TryGetValue(StringToHash(name), out int index)) return false;
        var channels = bindings.Channels;
        for (int i = 0; i < channels.Count; i++)
            if (channels[i].Kind == AnimationChannelKind.Parameter && channels[i].Index == index) return true;
        return false;
    }

    void SetFloat(int id, float value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Float, name, out int index)) floats[index] = value;
    }

    float GetFloat(int id, string? name) => Find(id, AnimatorControllerParameterType.Float, name, out int index) ? floats[index] : 0f;

    void SetBool(int id, bool value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Bool, name, out int index)) bools[index] = value;
    }

    bool GetBool(int id, string? name)
    {
        // Triggers live in the bool array and can be read as bools. They are tested first because
        // Find, asked for a Bool, would warn and fail on a trigger.
        if (parameterByHash.TryGetValue(id, out int index) && types[index] == AnimatorControllerParameterType.Trigger) return bools[index];
        // The index is -1 when Find fails; the short-circuit keeps it from reaching the array.
        return Find(id, AnimatorControllerParameterType.Bool, name, out index) && bools[index];
    }

    void SetInteger(int id, int value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Int, name, out int index)) ints[index] = value;
    }

    int GetInteger(int id, string? name) => Find(id, AnimatorControllerParameterType.Int, name, out int index) ? ints[index] : 0;

    void SetTrigger(int id, bool value, string? name)
    {
        if (Find(id, AnimatorControllerParameterType.Trigger, name, out int index)) bools[index] = value;
    }

    /// <summary>The parameter's index when it exists with that type; otherwise a warning, once per parameter.</summary>
    bool Find(int id, AnimatorControllerParameterType type, string? name, out int index)
    {
        if (parameterByHash.TryGetValue(id, out index) && types[index] == type) return true;
        // One set serves both messages and all types: a hash reported as a missing Float is not
        // reported again when asked for as an Int.
        if (reportedParameters.Add(id))
        {
            string what = name is null ? "hash " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) : "'" + name + "'";
            Log.Warning(parameterByHash.ContainsKey(id)
                ? $"animator '{Name}': parameter {what} is not a {type}"
                : $"animator '{Name}' has no {type} parameter {what}", this);
        }
        // A failed lookup leaves index at 0, which is a real slot, so it is overwritten with a
        // value that cannot pass for one.
        index = -1;
        return false;
    }

    /// <summary>
    /// Given to AnimationBindings as its lookup; a curve naming no float parameter gets -1 and no
    /// warning.
    /// </summary>
    int FindFloatParameter(string name) =>
        parameterByHash.TryGetValue(StringToHash(name), out int index) && types[index] == AnimatorControllerParameterType.Float ? index : -1;

    /// <summary>
    /// Bind runs this before it binds any clip, because the clips are bound against the map and the
    /// floats array made here.
    /// </summary>
    void ResetParameters(AnimatorController source)
    {
        var parameters = source.Parameters;
        int count = parameters.Count;
        floats = new float[count];
        ints = new int[count];
        bools = new bool[count];
        types = new AnimatorControllerParameterType[count];
        for (int i = 0; i < count; i++)
        {
            var parameter = parameters[i];
            types[i] = parameter.Type;
            floats[i] = parameter.DefaultFloat;
            ints[i] = parameter.DefaultInt;
            // A trigger starts unset even if its default bool is true.
            bools[i] = parameter.Type != AnimatorControllerParameterType.Trigger && parameter.DefaultBool;
        }
        IndexParameters(source);
    }

    /// <summary>
    /// Bind calls this alone when values are to survive: only the map is rebuilt and the value
    /// arrays stay. If two names share a hash, the later parameter gets the entry.
    /// </summary>
    void IndexParameters(AnimatorController source)
    {
        parameterByHash.Clear();
        var parameters = source.Parameters;
        for (int i = 0; i < parameters.Count; i++) parameterByHash[parameters[i].NameHash] = i;
    }

    /// <summary>
    /// With the map empty, getters fall back to 0 or false and setters do nothing but warn.
    /// </summary>
    void ClearParameters()
    {
        floats = [];
        ints = [];
        bools = [];
        types = [];
        parameterByHash.Clear();
    }

    /// <summary>
    /// Tells whether one condition is met now. An unknown parameter, or a mode that does not fit
    /// the parameter's type, gives false, so the transition is not taken.
    /// </summary>
    bool Holds(in AnimatorCondition condition)
    {
        if (!parameterByHash.TryGetValue(condition.ParameterHash, out int index)) return false;
        switch (types[index])
        {
            case AnimatorControllerParameterType.Float:
                // Both comparisons are strict: a value of 0.5 is neither greater nor less than a
                // threshold of 0.5.
                return condition.Mode switch
                {
                    AnimatorConditionMode.Greater => floats[index] > condition.Threshold,
                    AnimatorConditionMode.Less => floats[index] < condition.Threshold,
                    _ => false,
                };
            case AnimatorControllerParameterType.Int:
                // Equals and NotEqual cut the threshold towards zero while Greater and Less use it
                // whole: with 2.9, the value 2 counts as equal and also as less.
                return condition.Mode switch
                {
                    AnimatorConditionMode.Greater => ints[index] > condition.Threshold,
                    AnimatorConditionMode.Less => ints[index] < condition.Threshold,
                    AnimatorConditionMode.Equals => ints[index] == (int)condition.Threshold,
                    AnimatorConditionMode.NotEqual => ints[index] != (int)condition.Threshold,
                    _ => false,
                };
            default:
                return condition.Mode switch
                {
                    AnimatorConditionMode.If => bools[index],
                    AnimatorConditionMode.IfNot => !bools[index],
                    _ => false,
                };
        }
    }

    /// <summary>
    /// Clears only the triggers this transition tests; others stay set for later transitions, and
    /// plain bools are left alone.
    /// </summary>
    void ConsumeTriggers(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (parameterByHash.TryGetValue(conditions[i].ParameterHash, out int index) && types[index] == AnimatorControllerParameterType.Trigger)
                bools[index] = false;
    }
}
