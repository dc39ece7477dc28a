using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;

namespace Holdout.Host;

/// <summary>Makes a world ready to run the game: layers, content, shipped files and the save store.</summary>
public static class GameBootstrap
{
    /// <summary>The folder of the shipped text assets next to the game's binaries.</summary>
    public static string Default_Asset_Root => Path.Combine(AppContext.BaseDirectory, "assets");

    public static World Create_World(IPlatform platform, PreferenceStore store, string assetRoot = null, int seed = 20261222,
        GameSettings settings = null, IReadOnlyList<Action<World>> extraContent = null)
    {
        Content.Audio.SoundLibrary.Begin();
        var world = new World(platform, seed);
        GameLayers.Define(world.Layers);
        world.Resources.TextRoot = assetRoot ?? Default_Asset_Root;
        world.SetService(store);
        world.SetService(settings ?? GameSettings.Shipped());
        GameContent.Register(world);
        if (extraContent != null)
            foreach (var register in extraContent) register(world);
        return world;
    }
}
