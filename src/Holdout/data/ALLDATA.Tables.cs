#nullable enable

using System.Security.Cryptography;
using System.Text.Json;
using Holdout.Engine.Assets;
using Holdout.Engine.Runtime;
using Holdout.Tables;

namespace Holdout.Data;

public static partial class ALLDATA
{
    public static void Weapon_Data_Init(bool required = false) =>
        Load_Table(Weapon_Path, required, "무기 데이터 로드 실패", WEAPON_DATA, DesignTables.Weapon.Cells, WEAPON_DATA_CLASS.Read);

    public static void Zombie_Data_Init(bool required = false) =>
        Load_Table(Zombie_Path, required, "좀비 데이터 로드 실패", ZOMBIE_DATA, DesignTables.Zombie.Cells, ZOMBIE_DATA_CLASS.Read);

    public static void Stage_Data_Init(bool required = false) =>
        Load_Table(Stage_Path, required, "스테이지 데이터 로드 실패", Stage_Data_Class, DesignTables.Stage.Cells, STAGE_DATA_CLASS.Read);

    public static void Make_Mission_Data_Init(bool required = false) =>
        Load_Table(Mission_Path, required, "미션 데이터 로드 실패", MAKE_MISSOIN_DATA, DesignTables.Mission.Cells, MAKE_MISSION_DATA_CLASS.Read);

    /// <summary>
    /// Reads one enciphered table file: its rows, or null when the file is missing or holds an empty array.
    /// A file that cannot be deciphered or is not a JSON array raises a <see cref="DataFileException"/>
    /// naming the file and the reason.
    /// </summary>
    public static JsonElement[]? Text_Data_Load(string path)
    {
        var asset = Resources.Load(path) as TextAsset;
        if (asset == null) return null;
        string json;
        try
        {
            json = EncryptionScript.get_StringDecrypt(asset.Text.Trim());
        }
        catch (FormatException) { throw new DataFileException(path, "the text is not valid Base64"); }
        catch (ArgumentException) { throw new DataFileException(path, "the file is empty"); }
        catch (CryptographicException) { throw new DataFileException(path, "it does not decipher with the build's key (wrong key or damaged file)"); }
        return Parse_Array(path, json);
    }

    internal static JsonElement[]? Parse_Array(string path, string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new DataFileException(path, $"it is not valid JSON ({e.Message})"); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                throw new DataFileException(path, $"its top level is {doc.RootElement.ValueKind}, not an array of rows");
            var rows = doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray();
            return rows.Length == 0 ? null : rows;
        }
    }

    /// <summary>
    /// A table the game cannot run without (required) stops start-up like a damaged one, naming its file;
    /// otherwise a missing or empty table logs its message and stays empty.
    /// </summary>
    private static void Load_Table<T>(string path, bool required, string missingMessage, OrderedTable<T> table, int cells, Func<TableRow, T> read)
    {
        table.Clear();
        var rows = Text_Data_Load(path);
        if (rows == null)
        {
            if (required) throw new DataFileException(path, Resources.Load(path) == null ? "the file is missing" : "it holds no rows");
            Log.Error(missingMessage);
            return;
        }
        for (int i = 0; i < rows.Length; i++)
        {
            var row = new TableRow(rows[i], path, i + 1, cells);
            int key = row.Int(0);
            if (!table.TryAdd(key, read(row)))
                throw new DataFileException(path, $"row {i + 1} repeats the key {key}");
        }
    }
}
