/*
 * Checks the rules for changing keys on PlayerSettings over a store held in memory. A refused key
 * leaves both the binding and the store alone, while an accepted one is saved, so a second
 * PlayerSettings on the same store reads it back.
 */
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Prefs;

namespace Holdout.Tests.Settings;

public sealed class KeyBindingTests
{
    [Theory]
    [InlineData(GAME_ACTION.Reload, Key.Space, REBIND_RESULT.CONFLICT)] // fire's
    [InlineData(GAME_ACTION.Fire, Key.Q, REBIND_RESULT.CONFLICT)]       // change weapon's
    [InlineData(GAME_ACTION.Zoom, Key.Escape, REBIND_RESULT.RESERVED)]  // pause and back
    [InlineData(GAME_ACTION.Grenade, Key.None, REBIND_RESULT.RESERVED)]
    public void A_key_another_action_has_or_the_game_keeps_is_refused_and_nothing_changes(GAME_ACTION action, Key key, REBIND_RESULT expected)
    {
        var store = PreferenceStore.InMemory();
        var settings = new PlayerSettings(store);
        var before = settings.Keys[action];
        Assert.Equal(expected, settings.Rebind(action, key));
        Assert.Equal(before, settings.Keys[action]);
        // A refusal must not write even the old key, so the store still has no entry for the
        // action.
        Assert.False(store.HasKey(KeyBindings.Store_Key(action)));
    }

    [Fact]
    public void A_free_key_is_bound_its_own_key_again_is_no_conflict_and_reset_brings_the_defaults_back()
    {
        var store = PreferenceStore.InMemory();
        var settings = new PlayerSettings(store);
        Assert.Equal(REBIND_RESULT.BOUND, settings.Rebind(GAME_ACTION.Reload, Key.T));
        // The key already belongs to this same action, so it counts as bound and not as a
        // conflict.
        Assert.Equal(REBIND_RESULT.BOUND, settings.Rebind(GAME_ACTION.Reload, Key.T));
        Assert.Equal(Key.T, new PlayerSettings(store).Keys[GAME_ACTION.Reload]);
        // R is free now, so another action may take it.
        Assert.Equal(REBIND_RESULT.BOUND, settings.Rebind(GAME_ACTION.Grenade, Key.R));

        settings.Reset_Controls();
        // Count closes the enum and is no action itself, so it serves as the limit of the loop.
        for (int i = 0; i < (int)GAME_ACTION.Count; i++)
            Assert.Equal(KeyBindings.Default_Of((GAME_ACTION)i), settings.Keys[(GAME_ACTION)i]);
    }

    [Fact]
    public void A_saved_set_with_two_actions_on_one_key_reads_as_the_defaults()
    {
        var store = PreferenceStore.InMemory();
        // Written straight to the store, because Rebind would refuse the second T. Both actions
        // fall back to their defaults; neither one keeps T.
        store.SetInt(KeyBindings.Store_Key(GAME_ACTION.Reload), (int)Key.T);
        store.SetInt(KeyBindings.Store_Key(GAME_ACTION.Zoom), (int)Key.T);
        var keys = new PlayerSettings(store).Keys;
        Assert.Equal(Key.R, keys[GAME_ACTION.Reload]);
        Assert.Equal(Key.Z, keys[GAME_ACTION.Zoom]);
    }
}
