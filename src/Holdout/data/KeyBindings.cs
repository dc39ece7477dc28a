using Holdout.Engine.Input;
using Holdout.Engine.Prefs;

namespace Holdout.Data;

/// <summary>
/// The key of each keyboard action, kept in the store under "Control_Key_" and the action's name. A key taken by
/// another action is refused, so one key never does two things; a stored set that does not hold together (an
/// unknown key, or two actions on one key, from a hand-edited save) reads as the defaults.
/// </summary>
public sealed class KeyBindings
{
    private static readonly Key[] Defaults = { Key.Space, Key.R, Key.G, Key.Q, Key.Z };
    private static readonly string[] Keys = Enumerable.Range(0, (int)GAME_ACTION.Count)
        .Select(i => SettingKeys.Key_Prefix + (GAME_ACTION)i).ToArray();

    private readonly PreferenceStore _store;
    private readonly Key[] _keys = new Key[(int)GAME_ACTION.Count];

    public KeyBindings(PreferenceStore store)
    {
        _store = store;
        Load();
    }

    public static Key Default_Of(GAME_ACTION action) => Defaults[(int)action];

    public static string Store_Key(GAME_ACTION action) => Keys[(int)action];

    /// <summary>
    /// Keys no action may take: Escape is the back key, Enter, Tab and the arrows walk every panel's focus ring,
    /// and in play the arrows aim.
    /// </summary>
    public static bool Reserved(Key key) => key <= Key.None || key >= Key.Count || key == Key.Escape || key == Key.Enter || key == Key.Tab
        || key == Key.Up || key == Key.Down || key == Key.Left || key == Key.Right;

    public Key this[GAME_ACTION action] => _keys[(int)action];

    /// <summary>The action on the key, or Count when none.</summary>
    public GAME_ACTION Action_Of(Key key)
    {
        int i = Array.IndexOf(_keys, key);
        return i < 0 ? GAME_ACTION.Count : (GAME_ACTION)i;
    }

    public REBIND_RESULT Rebind(GAME_ACTION action, Key key)
    {
        if (Reserved(key)) return REBIND_RESULT.RESERVED;
        var holder = Action_Of(key);
        if (holder != GAME_ACTION.Count && holder != action) return REBIND_RESULT.CONFLICT;
        _keys[(int)action] = key;
        _store.SetInt(Store_Key(action), (int)key);
        return REBIND_RESULT.BOUND;
    }

    public void Reset_To_Defaults()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i] = Defaults[i];
            _store.SetInt(Keys[i], (int)Defaults[i]);
        }
    }

    public void Load()
    {
        bool sound = true;
        for (int i = 0; i < _keys.Length; i++)
        {
            var k = _store.HasKey(Keys[i]) ? (Key)_store.GetInt(Keys[i]) : Defaults[i];
            if (Reserved(k) || Array.IndexOf(_keys, k, 0, i) >= 0) sound = false;
            _keys[i] = k;
        }
        if (!sound) Array.Copy(Defaults, _keys, _keys.Length);
    }
}
