using Holdout.Content.Sound;
using Holdout.Engine.Audio;

namespace Holdout.Content.Audio;

/// <summary>
/// The game's clip table, synthesized once per run on a worker thread so start-up does not wait for it.
/// Until it is ready, sounds asked for are simply not played.
/// </summary>
public static class SoundLibrary
{
    private static Task<AudioClip[]> _building;
    private static readonly object Gate = new();

    /// <summary>Starts building the clips if that has not begun yet.</summary>
    public static void Begin()
    {
        lock (Gate) _building ??= Task.Run(Build);
    }

    /// <summary>The clip table, or null while it is still being made.</summary>
    public static AudioClip[] Ready
    {
        get
        {
            Begin();
            return _building.IsCompletedSuccessfully ? _building.Result : null;
        }
    }

    /// <summary>Waits for the clips (tests, and the menu music on a slow machine).</summary>
    public static AudioClip[] Wait()
    {
        Begin();
        return _building.GetAwaiter().GetResult();
    }

    private static AudioClip[] Build()
    {
        var bank = SoundBank.Build();
        var clips = new AudioClip[bank.Length];
        for (int i = 0; i < bank.Length; i++)
            if (bank[i] != null) clips[i] = new AudioClip(bank[i].Name, bank[i].SampleRate, 1, bank[i].Samples);
        return clips;
    }
}
