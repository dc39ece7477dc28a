using System.Runtime.CompilerServices;
namespace Holdout.Content.Sound;

/// <summary>Writes clips as 16-bit PCM mono WAV files, so the synthesised sounds can be auditioned offline.</summary>
public static class WavWriter
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Encode(SoundData clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);              // PCM
        w.Write((short)1);              // mono
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);   // bytes per second
        w.Write((short)2);              // block align
        w.Write((short)16);             // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in clip.Samples)
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
        w.Flush();
        return bytes;
    }

    public static void Write(string path, SoundData clip) => File.WriteAllBytes(path, Encode(clip));
}
