/*
 * Collects parameters, states and transitions by name, then resolves the names to objects and
 * indices in Build. The Add methods only record, so a transition may name a state that is added
 * later, and settings made on a returned state or transition builder count until Build reads them.
 * Build works in a fixed order: parameters first, since states and conditions refer to them, then
 * states, then transitions, then the default state. The first mistake found throws and no
 * controller is made.
 */
using System.Globalization;

namespace Holdout.Engine.Animation;

/// <summary>
/// Lays out an animation state machine in code and checks it: every name a transition or a state refers to
/// must exist, so a mistyped parameter fails when the character template is built, not in play.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private const string AnyState = "Any State";

    private readonly string _name;
    private readonly List<(string name, AnimatorParameterType type, int intValue, float floatValue)> _parameters = new();
    private readonly List<AnimatorStateBuilder> _states = new();
    private readonly List<AnimatorTransitionBuilder> _transitions = new();
    private string? _defaultState;

    public AnimatorControllerBuilder(string name)
    {
        _name = string.IsNullOrEmpty(name) ? throw new AnimationDataException("An animator controller needs a name.") : name;
    }

    public AnimatorControllerBuilder AddInteger(string name, int defaultValue = 0)
    {
        _parameters.Add((name, AnimatorParameterType.IntValue, defaultValue, 0f));
        return this;
    }

    public AnimatorControllerBuilder AddFloat(string name, float defaultValue = 0f)
    {
        _parameters.Add((name, AnimatorParameterType.FloatValue, 0, defaultValue));
        return this;
    }

    /// <summary>A state that plays the clip; it lasts the clip's length and loops when the clip does.</summary>
    public AnimatorStateBuilder AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // The length is taken from the clip now, while the other state settings are read in Build.
        var s = new AnimatorStateBuilder(name, clip, clip.Length);
        _states.Add(s);
        return s;
    }

    /// <summary>A state without a clip that lasts this many seconds at speed 1.</summary>
    public AnimatorStateBuilder AddState(string name, float length)
    {
        var s = new AnimatorStateBuilder(name, null, length);
        _states.Add(s);
        return s;
    }

    public AnimatorTransitionBuilder AddTransition(string from, string to)
    {
        // A null start is how an any-state transition is marked, so it is refused here; otherwise
        // a missing name would quietly apply to every state.
        var t = new AnimatorTransitionBuilder(from ?? throw new ArgumentNullException(nameof(from)), to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>A transition checked first, whatever state is playing.</summary>
    public AnimatorTransitionBuilder AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransitionBuilder(null, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>The state an animator enters first; by default the first state added.</summary>
    public AnimatorControllerBuilder SetDefaultState(string name)
    {
        _defaultState = name;
        return this;
    }

    /// <summary>
    /// Reads the collected lists without changing them and makes new parameter, state and
    /// transition objects on each call.
    /// </summary>
    public AnimatorController Build()
    {
        if (_states.Count == 0) throw Fail("has no states");

        var parameters = new AnimatorParameter[_parameters.Count];
        int ints = 0, floats = 0;
        for (int i = 0; i < parameters.Length; i++)
        {
            var (name, type, iv, fv) = _parameters[i];
            if (string.IsNullOrEmpty(name)) throw Fail("has a parameter without a name");
            for (int j = 0; j < i; j++)
            {
                if (parameters[j].Name == name) throw Fail($"has two parameters named '{name}'");
                // Animators look parameters up by hash alone, so two names with one hash could not
                // be told apart. Comparing with the earlier entries is enough to cover every pair.
                if (parameters[j].NameHash == Animator.StringToHash(name))
                    throw Fail($"has parameters '{parameters[j].Name}' and '{name}' with the same id; rename one");
            }
            // Slots count up separately for each type, because animators keep integers and floats
            // in two arrays: integer, float, integer get slots 0, 0 and 1.
            parameters[i] = new AnimatorParameter(name, type, iv, fv, type == AnimatorParameterType.IntValue ? ints++ : floats++);
        }

        var clips = new List<AnimationClip>();
        var states = new AnimatorState[_states.Count];
        for (int i = 0; i < states.Length; i++)
        {
            var b = _states[i];
            if (string.IsNullOrEmpty(b.Name)) throw Fail("has a state without a name");
            for (int j = 0; j < i; j++)
            {
                if (states[j].Name == b.Name) throw Fail($"has two states named '{b.Name}'");
                if (states[j].NameHash == Animator.StringToHash(b.Name))
                    throw Fail($"has states '{states[j].Name}' and '{b.Name}' with the same id; rename one");
            }
            // Written as a negated comparison so that NaN fails too. Zero is refused because
            // animators divide the state time by this length.
            if (!(b.Length > 0f) || float.IsInfinity(b.Length))
                throw Fail($": state '{b.Name}' lasts {Num(b.Length)} s; a state lasts more than 0 seconds");
            // Speed 0 is allowed and keeps the state's time still; NaN, negative and infinite
            // speeds fail.
            if (!(b.SpeedValue >= 0f) || float.IsInfinity(b.SpeedValue))
                throw Fail($": state '{b.Name}' plays at speed {Num(b.SpeedValue)}; a speed is 0 or more");
            AnimatorParameter? speedParameter = null;
            if (b.SpeedParameterName != null)
            {
                speedParameter = Find(parameters, b.SpeedParameterName);
                // The animator reads the multiplier from its float array by slot, so an integer
                // parameter's slot would point at an unrelated value.
                if (speedParameter == null || speedParameter.Type != AnimatorParameterType.FloatValue)
                    throw Fail($": state '{b.Name}' takes its speed from '{b.SpeedParameterName}', which is not a float parameter");
            }
            states[i] = new AnimatorState(b.Name, b.Clip, b.Length, b.SpeedValue, speedParameter, b.IsLooping, b.Behaviours.ToArray());
            if (b.Clip != null)
            {
                // A clip used by several states is listed once, so each animator makes one binding
                // for it: states with clips A, B, A get clip indices 0, 1, 0.
                int ci = clips.IndexOf(b.Clip);
                if (ci < 0) { ci = clips.Count; clips.Add(b.Clip); }
                // A state without a clip keeps the index -1, which animators test before they fire
                // clip events or sample a pose.
                states[i].ClipIndex = ci;
            }
        }

        var perState = new List<AnimatorTransition>[states.Length];
        var anyState = new List<AnimatorTransition>();
        foreach (var t in _transitions)
        {
            string fromLabel = t.From ?? AnyState;
            // Stays -1 for an any-state transition and selects the list the transition goes into
            // below.
            int from = -1;
            if (t.From != null)
            {
                from = IndexOf(states, t.From);
                if (from < 0) throw Fail($": a transition starts at '{t.From}', which is not a state");
            }
            int to = IndexOf(states, t.To);
            if (to < 0) throw Fail($": the transition from '{fromLabel}' leads to '{t.To}', which is not a state");
            string label = $": the transition from '{fromLabel}' to '{t.To}'";
            // A transition with neither would have nothing to wait for.
            if (t.Conditions.Count == 0 && !t.HasExitTime) throw Fail($"{label} has neither a condition nor an exit time");
            // The exit time is checked only when one is set. It has no upper limit here, so values
            // above 1 pass.
            if (t.HasExitTime && (!(t.ExitTimeValue >= 0f) || float.IsInfinity(t.ExitTimeValue)))
                throw Fail($"{label} has exit time {Num(t.ExitTimeValue)}; an exit time is 0 or more");
            var conditions = new AnimatorCondition[t.Conditions.Count];
            for (int i = 0; i < conditions.Length; i++)
            {
                var (pname, mode, threshold) = t.Conditions[i];
                var p = Find(parameters, pname);
                if (p == null) throw Fail($"{label} tests '{pname}', which is not a parameter");
                // Animators hand only their integer array to the transition test, so a float
                // parameter's slot would be looked up in the wrong array.
                if (p.Type != AnimatorParameterType.IntValue)
                    throw Fail($"{label} tests '{pname}', which is a float parameter; transitions test integer parameters");
                conditions[i] = new AnimatorCondition(p, mode, threshold);
            }
            var compiled = new AnimatorTransition(to, t.To, conditions, t.HasExitTime, t.ExitTimeValue, t.SelfAllowed);
            // Order of adding is kept within each list and acts as priority, since an animator
            // takes the first transition that is ready.
            if (from < 0) anyState.Add(compiled);
            else (perState[from] ??= new List<AnimatorTransition>()).Add(compiled);
        }
        // States without outgoing transitions have no list here and keep their empty table.
        for (int i = 0; i < states.Length; i++)
            if (perState[i] != null) states[i].TransitionTable = perState[i].ToArray();

        // Index 0 is the first state added; it exists because an empty state list was refused at
        // the start.
        int defaultIndex = 0;
        if (_defaultState != null)
        {
            defaultIndex = IndexOf(states, _defaultState);
            if (defaultIndex < 0) throw Fail($": the default state '{_defaultState}' is not a state");
        }

        return new AnimatorController(_name, parameters, states, anyState.ToArray(), defaultIndex, clips.ToArray());
    }

    /// <summary>
    /// A text that starts with a colon joins the controller's name directly, any other after a
    /// space; the full stop is added here, so callers leave it out.
    /// </summary>
    private AnimationDataException Fail(string what) =>
        new(what.StartsWith(':') ? $"Animator controller '{_name}'{what}." : $"Animator controller '{_name}' {what}.");

    private static AnimatorParameter? Find(AnimatorParameter[] parameters, string name)
    {
        foreach (var p in parameters) if (p.Name == name) return p;
        return null;
    }

    /// <summary>
    /// Returns -1 for an unknown name, including null, since every state name was checked to be
    /// non-empty.
    /// </summary>
    private static int IndexOf(AnimatorState[] states, string name)
    {
        for (int i = 0; i < states.Length; i++) if (states[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine: 0.25 never prints
    /// as 0,25.
    /// </summary>
    private static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
