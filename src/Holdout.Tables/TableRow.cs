using System.Globalization;
using System.Text.Json;

namespace Holdout.Tables;

/// <summary>
/// One row of a data table, read by column position. Integer cells accept an integer, a real (rounded to
/// the nearest integer, ties to even) or a text holding an integer; real cells accept any number or numeric
/// text; text cells take any cell's text; named cells must spell a member of their enum exactly; a null cell reads as 0 or "".
/// </summary>
public readonly struct TableRow
{
    private readonly JsonElement _row;
    private readonly string _path;
    private readonly int _rowNumber;

    public TableRow(JsonElement row, string path, int rowNumber, int expectedCells)
    {
        _path = path;
        _rowNumber = rowNumber;
        if (row.ValueKind != JsonValueKind.Array)
            throw new DataFileException(path, $"row {rowNumber} is not an array of cells");
        if (row.GetArrayLength() < expectedCells)
            throw new DataFileException(path, $"row {rowNumber} has {row.GetArrayLength()} cells, expected {expectedCells}");
        _row = row;
    }

    public int Int(int col)
    {
        var c = _row[col];
        switch (c.ValueKind)
        {
            case JsonValueKind.Null: return 0;
            case JsonValueKind.Number:
                if (c.TryGetInt32(out var i)) return i;
                return checked((int)Math.Round(c.GetDouble(), MidpointRounding.ToEven));
            case JsonValueKind.String:
                if (int.TryParse(c.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) return s;
                break;
        }
        throw Bad(col, "an integer");
    }

    public float Float(int col)
    {
        var c = _row[col];
        switch (c.ValueKind)
        {
            case JsonValueKind.Null: return 0f;
            case JsonValueKind.Number: return (float)c.GetDouble();
            case JsonValueKind.String:
                if (float.TryParse(c.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
                break;
        }
        throw Bad(col, "a number");
    }

    public string Str(int col)
    {
        var c = _row[col];
        return c.ValueKind switch
        {
            JsonValueKind.Null => "",
            JsonValueKind.String => c.GetString() ?? "",
            _ => c.GetRawText(),
        };
    }

    /// <summary>
    /// A text cell that must name a member of <typeparamref name="T"/> exactly, case included; anything else
    /// fails naming the file, the row, the cell and what it holds.
    /// </summary>
    public T Named<T>(int col, string what) where T : struct, Enum
    {
        string text = Str(col);
        if (Names<T>.By_Name.TryGetValue(text, out var value)) return value;
        throw new DataFileException(_path,
            $"row {_rowNumber}, cell {col} holds the {what} \"{text}\", which is none of {string.Join(", ", Names<T>.By_Name.Keys)}");
    }

    // Exact names only: Enum.TryParse would also take numbers and other cases.
    private static class Names<T> where T : struct, Enum
    {
        public static readonly Dictionary<string, T> By_Name = Enum.GetValues<T>().ToDictionary(v => v.ToString(), StringComparer.Ordinal);
    }

    private DataFileException Bad(int col, string what) =>
        new(_path, $"row {_rowNumber}, cell {col} holds {_row[col].GetRawText()}, expected {what}");
}
