namespace Holdout.Tables;

/// <summary>
/// One design table as the game ships it: its resource path and its columns in cell order, with what each
/// holds. The game reads a row's cells by these positions; the data tool writes them in this order and checks
/// their kinds against the readable source.
/// </summary>
public sealed class TableSchema
{
    public TableSchema(string path, IReadOnlyList<string> columns, string kinds, int arrayColumn = -1, int arrayLength = 0)
    {
        if (kinds.Length != columns.Count)
            throw new ArgumentException($"{path}: {columns.Count} columns but {kinds.Length} kinds", nameof(kinds));
        Path = path;
        Columns = columns;
        Kinds = kinds;
        ArrayColumn = arrayColumn;
        ArrayLength = arrayLength;
    }

    /// <summary>The resource path of the enciphered file, "110_DataFile/encry_Weapon" …</summary>
    public string Path { get; }

    public IReadOnlyList<string> Columns { get; }

    /// <summary>Per column: 'i' integer, 'f' number, 's' text, 'a' array of integers.</summary>
    public string Kinds { get; }

    /// <summary>The one column that holds an array of integers, or -1; its integers are cells of their own in a row.</summary>
    public int ArrayColumn { get; }

    public int ArrayLength { get; }

    /// <summary>The cells of a shipped row: one per column, an array column counting each of its integers.</summary>
    public int Cells => Columns.Count + (ArrayColumn >= 0 ? ArrayLength - 1 : 0);
}
