using System.Globalization;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>
/// Runs an animation state machine on its object: parameter values, the current state and its time, the
/// state behaviours, and the pose of the current state's clip. The layout comes from a shared
/// <see cref="AnimatorController"/>; everything that changes lives here, one copy per character.
/// Each frame, before the components' updates: a pending <see cref="Play(string, int, float)"/> is entered;
/// else the state's time advances, its clip events fire, the first transition whose tests hold is taken
/// (any-state transitions first); else the state's behaviours get OnStateUpdate. Transitions are instant.
/// </summary>
public sealed class Animator : Component, IAnimationUpdatable
{
    // Without a controller the tables are empty, not missing; the clip bindings are made on the first step.
    private AnimatorController? _controller;
    private int[] _ints = [];
    private float[] _floats = [];
    private StateMachineBehaviour[][] _behaviours = [];
    private ClipBinding[]? _bindings;
    private HashSet<int>? _reported;
    private int _current = -1;
    private float _time;
    private int _pending = -1;
    private float _pendingNormalizedTime;
    private int _generation;
    private float _speed = 1f;

    /// <summary>A deterministic id for a parameter or state name, the same in every run and on every machine.</summary>
    public static int StringToHash(string? name) => name == null ? 0 : AnimatorHash.Of(name);

    /// <summary>The layout this animator runs. Setting it starts over: defaults, the default state, new behaviours.</summary>
    public AnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _generation++;
            _current = -1;
            _pending = -1;
            _time = 0f;
            _bindings = null;
            if (value == null) { _ints = []; _floats = []; _behaviours = []; return; }
            _ints = new int[value.IntCount];
            _floats = new float[value.FloatCount];
            foreach (var p in value.Parameters)
            {
                if (p.Type == AnimatorParameterType.IntValue) _ints[p.Slot] = p.DefaultInt;
                else _floats[p.Slot] = p.DefaultFloat;
            }
            _behaviours = new StateMachineBehaviour[value.States.Count][];
            for (int i = 0; i < _behaviours.Length; i++)
            {
                var state = value.State(i);
                var factories = state.BehaviourFactories;
                var made = new StateMachineBehaviour[factories.Length];
                for (int j = 0; j < made.Length; j++)
                    made[j] = factories[j]() ?? throw new AnimationDataException(
                        $"Animator controller '{value.Name}': a behaviour of state '{state.Name}' was made as nothing.");
                _behaviours[i] = made;
            }
        }
    }

    /// <summary>Multiplies the speed of every state; 0 holds the character in its pose.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"An animator cannot run at speed {value}; a speed is 0 or more.");
            _speed = value;
        }
    }

    int IAnimationUpdatable.PlayGeneration => _generation;

    public void SetInteger(string name, int value)
    {
        var p = Parameter(StringToHash(name), AnimatorParameterType.IntValue, name);
        if (p != null) _ints[p.Slot] = value;
    }

    public void SetInteger(int id, int value)
    {
        var p = Parameter(id, AnimatorParameterType.IntValue, null);
        if (p != null) _ints[p.Slot] = value;
    }

    public int GetInteger(string name)
    {
        var p = Parameter(StringToHash(name), AnimatorParameterType.IntValue, name);
        return p != null ? _ints[p.Slot] : 0;
    }

    public int GetInteger(int id)
    {
        var p = Parameter(id, AnimatorParameterType.IntValue, null);
        return p != null ? _ints[p.Slot] : 0;
    }

    public void SetFloat(string name, float value)
    {
        var p = Parameter(StringToHash(name), AnimatorParameterType.FloatValue, name);
        if (p != null) _floats[p.Slot] = value;
    }

    public void SetFloat(int id, float value)
    {
        var p = Parameter(id, AnimatorParameterType.FloatValue, null);
        if (p != null) _floats[p.Slot] = value;
    }

    public float GetFloat(string name)
    {
        var p = Parameter(StringToHash(name), AnimatorParameterType.FloatValue, name);
        return p != null ? _floats[p.Slot] : 0f;
    }

    public float GetFloat(int id)
    {
        var p = Parameter(id, AnimatorParameterType.FloatValue, null);
        return p != null ? _floats[p.Slot] : 0f;
    }

    public bool HasState(int layerIndex, int stateId) => layerIndex == 0 && _controller != null && _controller.StateIndex(stateId) >= 0;

    /// <summary>
    /// Goes straight to a state, from the given normalized time, on the next animation step (a death state,
    /// whatever the parameters say). Playing the current state restarts it. Layer -1 or 0: there is one layer.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), stateName, layer, normalizedTime);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) => Play(stateNameHash, null, layer, normalizedTime);

    /// <summary>The current state, or before the first step the state the animator will enter.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), $"An animator has one layer, 0; there is no layer {layerIndex}.");
        if (_controller == null) return default;
        if (_current < 0) return new AnimatorStateInfo(_controller.State(_controller.DefaultStateIndex), 0f, 1f);
        var state = _controller.State(_current);
        return new AnimatorStateInfo(state, _time, SpeedMultiplier(state));
    }

    public T? GetBehaviour<T>() where T : class
    {
        foreach (var list in _behaviours)
            foreach (var b in list)
                if (b is T t) return t;
        return null;
    }

    /// <summary>Every behaviour instance of type T on this animator's states, in state order. For set-up; allocates.</summary>
    public T[] GetBehaviours<T>() where T : class
    {
        var found = new List<T>();
        foreach (var list in _behaviours)
            foreach (var b in list)
                if (b is T t) found.Add(t);
        return found.ToArray();
    }

    /// <summary>
    /// Starts over as a new animator on the same layout would: parameters at their defaults, speed 1, the
    /// default state entered on the next step. The clip bindings and the behaviours are kept, so a character
    /// used again allocates nothing.
    /// </summary>
    public void Restart()
    {
        _generation++;
        _current = -1;
        _pending = -1;
        _time = 0f;
        _speed = 1f;
        if (_controller == null) return;
        var parameters = _controller.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            if (p.Type == AnimatorParameterType.IntValue) _ints[p.Slot] = p.DefaultInt;
            else _floats[p.Slot] = p.DefaultFloat;
        }
    }

    /// <summary>
    /// Finds the clips' targets now, for a character whose model is built: its first step (a zombie made
    /// ready in a pool and first used in the middle of a fight) then allocates nothing.
    /// </summary>
    public void BindClips()
    {
        if (_controller != null) _bindings ??= Bind(_controller);
    }

    /// <summary>Finds the clips' targets again, after the model's children were rebuilt or renamed.</summary>
    public void Rebind() => _bindings = null;

    protected override void OnEnable() => AnimationSystem.For(GameObject.World).Register(this);

    protected override void OnDisable() => AnimationSystem.For(GameObject.World).Unregister(this);

    void IAnimationUpdatable.Evaluate(float deltaTime)
    {
        var controller = _controller;
        if (controller == null) return;
        var bindings = _bindings ??= Bind(controller);
        int generation = _generation;

        if (_pending >= 0 || _current < 0)
        {
            int target = _pending >= 0 ? _pending : controller.DefaultStateIndex;
            float start = _pending >= 0 ? _pendingNormalizedTime : 0f;
            _pending = -1;
            SwitchTo(controller, target, start, generation);
            if (_generation == generation) Sample(controller, bindings);
            return;
        }

        var state = controller.State(_current);
        float from = _time;
        _time += deltaTime * state.Speed * SpeedMultiplier(state) * _speed;
        if (state.ClipIndex >= 0 && !bindings[state.ClipIndex].FireSpan(from, _time, state.Loop, this)) return;

        int next = FindTransition(controller, state);
        if (next >= 0)
        {
            SwitchTo(controller, next, 0f, generation);
            if (_generation == generation) Sample(controller, bindings);
            return;
        }

        var info = new AnimatorStateInfo(state, _time, SpeedMultiplier(state));
        var behaviours = _behaviours[_current];
        for (int i = 0; i < behaviours.Length; i++)
        {
            behaviours[i].OnStateUpdate(this, info, 0);
            if (_generation != generation) return;
        }
        Sample(controller, bindings);
    }

    private void Play(int hash, string? nameForLog, int layer, float normalizedTime)
    {
        if (_controller == null)
        {
            Log.Error($"Animator on '{GameObject.Name}' has no controller to play {Describe(hash, nameForLog)} in.");
            return;
        }
        if (layer != -1 && layer != 0)
        {
            Log.Error($"Animator on '{GameObject.Name}' has one layer, 0; it cannot play {Describe(hash, nameForLog)} on layer {layer}.");
            return;
        }
        int index = _controller.StateIndex(hash);
        if (index < 0)
        {
            Log.Error($"Animator on '{GameObject.Name}' has no state {Describe(hash, nameForLog)}.");
            return;
        }
        _pending = index;
        _pendingNormalizedTime = float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f;
    }

    private void SwitchTo(AnimatorController controller, int index, float normalizedTime, int generation)
    {
        if (_current >= 0)
        {
            var old = controller.State(_current);
            var oldInfo = new AnimatorStateInfo(old, _time, SpeedMultiplier(old));
            var leaving = _behaviours[_current];
            for (int i = 0; i < leaving.Length; i++)
            {
                leaving[i].OnStateExit(this, oldInfo, 0);
                if (_generation != generation) return;
            }
        }
        _current = index;
        var state = controller.State(index);
        _time = normalizedTime * state.Length;
        var info = new AnimatorStateInfo(state, _time, SpeedMultiplier(state));
        var entering = _behaviours[index];
        for (int i = 0; i < entering.Length; i++)
        {
            entering[i].OnStateEnter(this, info, 0);
            if (_generation != generation) return;
        }
    }

    private int FindTransition(AnimatorController controller, AnimatorState state)
    {
        float normalized = _time / state.Length;
        var any = controller.AnyStateTable;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (t.DestinationIndex == _current && !t.CanTransitionToSelf) continue;
            if (t.Ready(_ints, normalized)) return t.DestinationIndex;
        }
        var own = state.TransitionTable;
        for (int i = 0; i < own.Length; i++)
            if (own[i].Ready(_ints, normalized)) return own[i].DestinationIndex;
        return -1;
    }

    private void Sample(AnimatorController controller, ClipBinding[] bindings)
    {
        var state = controller.State(_current);
        if (state.ClipIndex < 0) return;
        float length = state.Length;
        float t = state.Loop ? _time % length : MathF.Min(_time, length);
        bindings[state.ClipIndex].Sample(t);
    }

    private float SpeedMultiplier(AnimatorState state)
    {
        var p = state.SpeedParameter;
        if (p == null) return 1f;
        float v = _floats[p.Slot];
        return v > 0f && float.IsFinite(v) ? v : 0f;
    }

    private ClipBinding[] Bind(AnimatorController controller)
    {
        var clips = controller.Clips;
        var bindings = new ClipBinding[clips.Length];
        for (int i = 0; i < clips.Length; i++) bindings[i] = new ClipBinding(clips[i], GameObject);
        return bindings;
    }

    private AnimatorParameter? Parameter(int hash, AnimatorParameterType type, string? nameForLog)
    {
        if (_controller == null)
        {
            Report(hash, $"Animator on '{GameObject.Name}' has no controller, so no parameter {Describe(hash, nameForLog)}.");
            return null;
        }
        var p = _controller.ParameterByHash(hash);
        if (p == null)
        {
            Report(hash, $"Animator on '{GameObject.Name}' has no parameter {Describe(hash, nameForLog)}.");
            return null;
        }
        if (p.Type != type)
        {
            Report(hash, $"Animator on '{GameObject.Name}': parameter '{p.Name}' is {(p.Type == AnimatorParameterType.IntValue ? "an integer" : "a float")}, not {(type == AnimatorParameterType.IntValue ? "an integer" : "a float")}.");
            return null;
        }
        return p;
    }

    // A wrong name in a per-frame call would otherwise fill the log; each mistake is reported once per animator.
    private void Report(int hash, string message)
    {
        _reported ??= new HashSet<int>();
        if (_reported.Add(hash)) Log.Error(message);
    }

    private static string Describe(int hash, string? name) =>
        name != null ? $"'{name}'" : "with id " + hash.ToString(CultureInfo.InvariantCulture);
}
