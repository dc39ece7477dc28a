/*
 * Registers Build as the prefab builder for the sound manager's resource path; it puts two audio
 * sources and their manager on one object.
 */
using Holdout.Core;
using Holdout.Engine.Assets;
using Holdout.Engine.Audio;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Audio;

/// <summary>The sound manager's template: the manager with its effect and loop channels.</summary>
public static class SoundManagerTemplate
{
    public static void Register(ResourceRegistry r) => r.RegisterPrefab(ResourcePaths.SoundManager, Build);

    private static GameObject Build()
    {
        var go = new GameObject("SoundManager");
        var effect = go.AddComponent<AudioSource>();
        var loop = go.AddComponent<AudioSource>();
        var manager = go.AddComponent<SoundManager>();
        // Both channels have the same component type, so each is assigned explicitly.
        manager.Audio_Source_Effect = effect;
        manager.Audio_Source_Loop = loop;
        return go;
    }
}
