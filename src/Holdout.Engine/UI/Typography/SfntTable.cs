namespace Holdout.Engine.UI.Typography;

/// <summary>One entry of a font's table directory: a four-letter tag and where its bytes lie in the file.</summary>
public readonly struct SfntTable
{
    public readonly uint Tag;
    public readonly uint Checksum;
    public readonly int Offset, Length;

    public SfntTable(uint tag, uint checksum, int offset, int length) { this.Tag = tag; this.Checksum = checksum; this.Offset = offset; this.Length = length; }

    public string Name => SfntFont.TagName(Tag);

    public override string ToString() => $"'{Name}' at {Offset}, {Length} bytes";
}
