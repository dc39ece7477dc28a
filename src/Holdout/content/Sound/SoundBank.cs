using System.Globalization;
using System.Runtime.CompilerServices;

namespace Holdout.Content.Sound;

/// <summary>
/// Builds the game's whole sound table in code. Nothing is made until <see cref="Build"/> is called; the
/// game calls it once at start-up (it may do so off the main thread: the build touches no shared state).
/// The synthesis loops are marked for full optimisation on first call: they run once, at start-up, before
/// the runtime's tiered compiler would get round to optimising them, and on a single core it may never.
/// </summary>
public static class SoundBank
{
    public const int DefaultSampleRate = 44100;

    // Below this fraction of a one-shot's peak, the tail is inaudible and only costs memory.
    private const float TailFloor = 0.0005f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundData[] Build(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate < 8000 || sampleRate > 192000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be between 8000 and 192000 Hz.");

        var clips = new SoundData[SoundIndex.Count];
        foreach (var entry in SoundCatalog.Entries())
        {
            if (entry.Index < 0 || entry.Index >= SoundIndex.Count)
                throw new InvalidOperationException($"Sound \"{entry.Name}\" has index {entry.Index}, outside the table of {SoundIndex.Count}.");
            if (clips[entry.Index] != null)
                throw new InvalidOperationException($"Sound index {entry.Index} is taken by both \"{clips[entry.Index].Name}\" and \"{entry.Name}\".");
            clips[entry.Index] = new SoundData(entry.Name, Finish(entry, sampleRate), sampleRate, entry.Loop);
        }
        for (int i = 0; i < clips.Length; i++)
            if (clips[i] == null) throw new InvalidOperationException($"Sound index {i} has no clip.");
        return clips;
    }

    /// <summary>Builds the table and writes one WAV per index ("08_Pistol_Shot.wav"); returns the paths.</summary>
    public static string[] ExportWav(string folder, int sampleRate = DefaultSampleRate) => ExportWav(folder, Build(sampleRate));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string[] ExportWav(string folder, IReadOnlyList<SoundData> clips)
    {
        Directory.CreateDirectory(folder);
        var paths = new string[clips.Count];
        for (int i = 0; i < clips.Count; i++)
        {
            paths[i] = Path.Combine(folder, i.ToString("D2", CultureInfo.InvariantCulture) + "_" + clips[i].Name + ".wav");
            WavWriter.Write(paths[i], clips[i]);
        }
        return paths;
    }

    // Mastering shared by every clip: no DC, no step at the ends, the catalogue's peak level, and a hard
    // guarantee that nothing leaves the [-1, 1] range or carries a NaN into the mixer.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Finish(SoundEntry entry, int sr)
    {
        var samples = entry.Build(sr);
        foreach (float s in samples)
            if (!float.IsFinite(s)) throw new InvalidOperationException($"Sound \"{entry.Name}\" produced a non-finite sample.");
        if (entry.Loop)
        {
            SoundSynth.RemoveDcLoop(samples, sr);
        }
        else
        {
            SoundSynth.RemoveDc(samples, sr);
            samples = SoundSynth.TrimTail(samples, TailFloor, SoundSynth.Samples(0.02f, sr));
            SoundSynth.FadeOut(samples, SoundSynth.Samples(0.006f, sr));
        }
        SoundSynth.Normalize(samples, entry.Peak);
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }
}
