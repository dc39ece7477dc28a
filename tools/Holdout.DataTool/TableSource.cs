/*
 * Checks a readable JSON table against its TableSchema and flattens each object into an array of
 * cells in column order. ToRows walks rows and columns, Check validates and copies one cell, and
 * Fail builds the exception. The first problem found ends the conversion, and messages count rows
 * from 1.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Holdout.Tables;

namespace Holdout.DataTool;

/// <summary>
/// One readable table under data-src/: an array of objects whose keys are the column names. Turns it into the
/// game's positional rows, checking every row for missing, unknown and mistyped cells.
/// </summary>
public sealed class TableSource
{
    public TableSource(string sourceFile, TableSchema schema)
    {
        SourceFile = sourceFile;
        Schema = schema;
    }

    public string SourceFile { get; }
    public TableSchema Schema { get; }
    public string AssetPath => Schema.Path;
    private IReadOnlyList<string> Columns => Schema.Columns;
    private string Kinds => Schema.Kinds;
    private int ArrayColumn => Schema.ArrayColumn;
    private int ArrayLength => Schema.ArrayLength;

    /// <summary>The positional rows as JSON text, or an exception naming the file, row and key at fault.</summary>
    public string ToRows(string sourceJson)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(sourceJson); }
        catch (JsonException e) { throw Fail($"is not valid JSON: {e.Message}"); }
        if (root is not JsonArray rows) throw Fail("must be an array of row objects");
        if (rows.Count == 0) throw Fail("has no rows");
        // Holds the first cell of every row so far, since that cell must be unique within the
        // table.
        var keys = new HashSet<int>();
        var output = new JsonArray();
        for (int r = 0; r < rows.Count; r++)
        {
            if (rows[r] is not JsonObject obj) throw Fail($"row {r + 1} is not an object");
            foreach (var (name, _) in obj)
                if (!Columns.Contains(name)) throw Fail($"row {r + 1} has an unknown key \"{name}\"");
            var cells = new JsonArray();
            for (int c = 0; c < Columns.Count; c++)
            {
                if (!obj.TryGetPropertyValue(Columns[c], out var cell) || cell == null)
                    throw Fail($"row {r + 1} lacks \"{Columns[c]}\"");
                // The array column is spread into the row instead of nested. If it were column 2
                // with length 3, it would fill cells 2 to 4 and column 3 would land in cell 5.
                if (c == ArrayColumn)
                {
                    if (cell is not JsonArray arr || arr.Count != ArrayLength)
                        throw Fail($"row {r + 1}: \"{Columns[c]}\" must be an array of {ArrayLength} integers");
                    foreach (var x in arr) cells.Add(Check(x, 'i', r, Columns[c]));
                    continue;
                }
                cells.Add(Check(cell, Kinds[c], r, Columns[c]));
            }
            // Relies on the first cell being an integer, which Check has stored as an int.
            int key = cells[0]!.GetValue<int>();
            if (!keys.Add(key)) throw Fail($"row {r + 1} repeats the key {key}");
            output.Add(cells);
        }
        return output.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    /// <summary>
    /// Returns a newly created value, because a JsonNode that already has a parent cannot be added
    /// to a second array.
    /// </summary>
    private JsonValue Check(JsonNode? cell, char kind, int row, string column)
    {
        var v = cell as JsonValue;
        switch (kind)
        {
            // Reading a long first lets the range test reject 3000000000 with a proper message
            // instead of overflowing; 1.5 is refused because it does not read as a long.
            case 'i' when v != null && v.TryGetValue<long>(out var l) && l >= int.MinValue && l <= int.MaxValue:
                return JsonValue.Create((int)l);
            case 'f' when v != null && v.TryGetValue<double>(out var d):
                return JsonValue.Create(d);
            case 's' when v != null && v.TryGetValue<string>(out var s):
                return JsonValue.Create(s);
        }
        string want = kind switch { 'i' => "an integer", 'f' => "a number", _ => "a text" };
        throw Fail($"row {row + 1}: \"{column}\" is {cell?.ToJsonString() ?? "null"}, expected {want}");
    }

    /// <summary>
    /// Returns the exception for callers to throw, so the compiler sees that control ends there.
    /// Program catches this type and prints its message.
    /// </summary>
    private InvalidDataException Fail(string what) => new($"{SourceFile} {what}");
}
