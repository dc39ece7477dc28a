/*
 * Resolves name hashes to array indices and hands animators the tables they step through. The
 * constructor fills both lookup maps and counts parameters by type; an animator sizes its value
 * arrays from these counts. The builder has already rejected repeated names and hashes, which are
 * not checked again here.
 */
namespace Holdout.Engine.Animation;

/// <summary>
/// The checked, unchangeable layout of an animation state machine: parameters, states and transitions.
/// Built once by <see cref="AnimatorControllerBuilder"/> and shared by every animator that uses it; each
/// animator keeps its own parameter values, current state and behaviour instances.
/// </summary>
public sealed class AnimatorController
{
    private readonly AnimatorParameter[] _parameters;
    private readonly AnimatorState[] _states;
    private readonly Dictionary<int, int> _stateByHash = new();
    private readonly Dictionary<int, int> _parameterByHash = new();

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorState[] states,
        AnimatorTransition[] anyStateTransitions, int defaultStateIndex, AnimationClip[] clips)
    {
        this.Name = name;
        _parameters = parameters;
        _states = states;
        AnyStateTable = anyStateTransitions;
        DefaultStateIndex = defaultStateIndex;
        Clips = clips;
        // The index is the state's place in the array, the same number a transition carries as its
        // destination. A repeated hash would replace the earlier entry.
        for (int i = 0; i < states.Length; i++) _stateByHash[states[i].NameHash] = i;
        for (int i = 0; i < parameters.Length; i++)
        {
            _parameterByHash[parameters[i].NameHash] = i;
            // The counts must cover the slots given out per type: two integers and a float make
            // IntCount 2 and FloatCount 1.
            if (parameters[i].Type == AnimatorParameterType.IntValue) IntCount++;
            else FloatCount++;
        }
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => AnyStateTable;
    public AnimatorState DefaultState => _states[DefaultStateIndex];

    internal AnimatorTransition[] AnyStateTable { get; }
    internal int DefaultStateIndex { get; }
    internal AnimationClip[] Clips { get; }
    internal int IntCount { get; }
    internal int FloatCount { get; }

    public AnimatorState? FindState(string stateName)
    {
        int i = StateIndex(Animator.StringToHash(stateName));
        // Another name can have the same hash, so the name itself decides.
        return i >= 0 && _states[i].Name == stateName ? _states[i] : null;
    }

    public AnimatorParameter? FindParameter(string parameterName)
    {
        var p = ParameterByHash(Animator.StringToHash(parameterName));
        return p != null && p.Name == parameterName ? p : null;
    }

    internal AnimatorState State(int index) => _states[index];

    /// <summary>
    /// -1 means no state has this hash; callers test for it before indexing.
    /// </summary>
    internal int StateIndex(int hash) => _stateByHash.TryGetValue(hash, out int i) ? i : -1;

    internal AnimatorParameter? ParameterByHash(int hash) => _parameterByHash.TryGetValue(hash, out int i) ? _parameters[i] : null;
}
