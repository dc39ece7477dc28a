#nullable enable

using System.Text.Json;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Tables;

namespace Holdout.Data;

public static partial class ALLDATA
{
    public static string Text_Path(int language) => "111_LanguageFile/" + Language_Kind[language] + "/TextData";

    /// <summary>
    /// Rebuilds the text tables of every language. A language whose file is missing keeps an empty table
    /// and stops the loading: the languages after it get no table.
    /// </summary>
    public static void Make_Text_Data_Init()
    {
        var tables = new Dictionary<int, TEXT_DATA_CLASS>[Language_Kind.Length];
        TEXT_DATA = tables;
        for (int i = 0; i < Language_Kind.Length; i++)
        {
            var map = new Dictionary<int, TEXT_DATA_CLASS>();
            tables[i] = map;
            var rows = Text_Data_Non_Decrypt_Load(Text_Path(i));
            if (rows == null)
            {
                Log.Warning($"Texts of '{Language_Kind[i]}' are missing; later languages are not loaded.");
                return;
            }
            foreach (var row in rows)
            {
                int key = row.GetProperty("IDX").GetInt32();
                map[key] = new TEXT_DATA_CLASS { Index = key, Text_Data = row.GetProperty("Text").GetString() ?? "" };
            }
        }
    }

    /// <summary>A plain (not enciphered) JSON array of rows, or null when missing, empty or unparsable.</summary>
    public static JsonElement[]? Text_Data_Non_Decrypt_Load(string path)
    {
        if (Resources.Load(path) is not TextAsset asset) return null;
        try
        {
            using var doc = JsonDocument.Parse(asset.Text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                throw new DataFileException(path, $"its top level is {doc.RootElement.ValueKind}, not an array of texts");
            var rows = doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray();
            return rows.Length == 0 ? null : rows;
        }
        catch (JsonException) { return null; }
    }
}
