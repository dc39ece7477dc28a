namespace Holdout.Content.Sound;

/// <summary>
/// One clip of the sound table: mono samples in [-1, 1] at a given rate. Looping clips are built so that
/// the last sample flows into the first without a click.
/// </summary>
public sealed record SoundData(string Name, float[] Samples, int SampleRate, bool Loop)
{
    public float DurationSeconds => Samples.Length / (float)SampleRate;
}
