/*
 * Reads an encoded clip back field by field in stream order, then exports two clips to a temporary
 * folder and checks their names and sizes. Each read moves the stream on, so the header assertions
 * cannot be reordered.
 */
using Holdout.Content.Sound;

namespace Holdout.Tests.Sound;

public class WavWriterTests
{
    [Fact]
    public void A_clip_is_written_as_16_bit_mono_pcm_with_a_correct_header()
    {
        var clip = new SoundData("Test", [0f, 1f, -1f, 0.5f, -0.25f], 22050, false);
        using var r = new BinaryReader(new MemoryStream(WavWriter.Encode(clip)));
        Assert.Equal("RIFF"u8.ToArray(), r.ReadBytes(4));
        // The RIFF size leaves out its own first 8 bytes: 36 remaining header bytes plus 5 samples
        // of 2 bytes.
        Assert.Equal(36 + 10, r.ReadInt32());
        Assert.Equal("WAVEfmt "u8.ToArray(), r.ReadBytes(8));
        Assert.Equal(16, r.ReadInt32());
        Assert.Equal(1, r.ReadInt16());      // PCM
        Assert.Equal(1, r.ReadInt16());      // mono
        Assert.Equal(22050, r.ReadInt32());
        Assert.Equal(44100, r.ReadInt32());  // bytes per second
        Assert.Equal(2, r.ReadInt16());
        Assert.Equal(16, r.ReadInt16());
        Assert.Equal("data"u8.ToArray(), r.ReadBytes(4));
        Assert.Equal(10, r.ReadInt32());
        // Samples scale by 32767 and round: 0.5 gives 16383.5, written as 16384, and -1 gives
        // -32767, not -32768.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, -8192 }, Enumerable.Range(0, 5).Select(_ => r.ReadInt16()).ToArray());
        // Nothing may follow the last sample.
        Assert.Equal(r.BaseStream.Length, r.BaseStream.Position);
    }

    [Fact]
    public void Exporting_writes_one_numbered_file_per_clip()
    {
        var folder = Path.Combine(Path.GetTempPath(), "holdout-wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundData[] clips = [new("First", [0.1f, -0.1f], 8000, false), new("Second", [0f, 0f, 0f], 8000, true)];
            var paths = SoundBank.ExportWav(folder, clips);
            Assert.Equal(new[] { "00_First.wav", "01_Second.wav" }, paths.Select(Path.GetFileName));
            // A 44-byte header plus two bytes per sample.
            Assert.Equal(44 + 4, new FileInfo(paths[0]).Length);
            Assert.Equal(44 + 6, new FileInfo(paths[1]).Length);
        }
        finally
        {
            // The folder is missing if the export failed before making it.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
