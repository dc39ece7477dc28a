/*
 * Tests loading scenes through a World's Scenes: definitions are registered by name with a
 * callback that builds the scene's objects, then loaded by that name. One test steps a held
 * asynchronous load frame by frame, and the other asks for a name that was not registered.
 */
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void A_held_load_rises_to_point_nine_and_waits_then_replaces_the_scene_keeping_persistent_objects()
    {
        var w = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        var host = new HeadlessHost(w);
        w.Scenes.Register(new SceneDefinition("A", scene => _ = new GameObject("in_A")));
        w.Scenes.Register(new SceneDefinition("B", scene => _ = new GameObject("in_B"), loadSteps: 3));
        w.Scenes.LoadScene("A");
        var keeper = new GameObject("keeper");
        // Takes the object out of scene A's fate, so it is still found after B replaces A.
        GameObject.DontDestroyOnLoad(keeper);

        var op = w.Scenes.LoadSceneAsync("B");
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 6; i++) { host.Frame(); seen.Add(op.Progress); }

        // Three load steps share the first 0.9, so each frame adds 0.3; progress then stays there
        // while activation is held. Rounding hides float error in the sums.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f }, seen.Select(x => MathF.Round(x, 3)));
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("in_A"));

        op.AllowSceneActivation = true;
        // One frame after the release is enough to finish the load and swap the scenes.
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("B", w.Scenes.ActiveScene.Name);
        Assert.Null(GameObject.Find("in_A"));
        Assert.NotNull(GameObject.Find("in_B"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void Loading_an_unknown_scene_names_the_known_ones()
    {
        var w = new World(new ScriptedPlatform());
        w.Scenes.Register(new SceneDefinition("Menu", _ => { }));
        // The error comes from the call itself, before any frame is run.
        var e = Assert.Throws<ArgumentException>(() => w.Scenes.LoadSceneAsync("Nope"));
        Assert.Contains("Menu", e.Message);
    }
}
