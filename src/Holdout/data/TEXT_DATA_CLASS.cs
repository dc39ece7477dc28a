/*
 * Pairs an index with its text, which starts empty, not null.
 */
#nullable enable

namespace Holdout.Data;

/// <summary>One localised text.</summary>
public sealed class TEXT_DATA_CLASS
{
    public int Index;
    public string Text_Data = "";
}
