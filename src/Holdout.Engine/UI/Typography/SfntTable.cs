namespace Holdout.Engine.UI.Typography;

/// <summary>One entry of a font's table directory: a four-letter tag and where its bytes lie in the file.</summary>
public readonly struct SfntTable
{
    public readonly uint tag;
    public readonly uint checksum;
    public readonly int offset, length;

    public SfntTable(uint tag, uint checksum, int offset, int length) { this.tag = tag; this.checksum = checksum; this.offset = offset; this.length = length; }

    public string Name => SfntFont.TagName(tag);

    public override string ToString() => $"'{Name}' at {offset}, {length} bytes";
}
