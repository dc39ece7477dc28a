/*
 * Feeds the table loaders small enciphered JSON tables, or hides a file, and checks what comes
 * out. Text is registered under a table's path in the harness's resources, then read in one of two
 * ways. Calling a loader directly fills its static ALLDATA table, and a missing or empty file is
 * just logged. Running the hub's start-up for a frame instead turns bad data into Startup_Error,
 * and the game does not finish starting. Registering or hiding has to come before either.
 */
using Holdout.Data;
using Holdout.Tables;

namespace Holdout.Tests.Data;

public class TableLoadingTests
{
    /// <summary>
    /// Table files are Base64 cipher text, so JSON must pass through here to reach the parser;
    /// plain text would fail earlier.
    /// </summary>
    private static string Enciphered(string json) => EncryptionScript.get_StringEncrypt(json);

    [Fact]
    public void A_weapon_row_of_25_cells_fills_every_field_in_column_order()
    {
        using var g = new GameHarness();
        // The row has 25 cells, and the last eleven hold 1 to 11, so two swapped columns among
        // them show up as swapped numbers. Cells 1 to 3 of that run land in float fields, 4 to 11
        // in integer ones.
        g.World.Resources.RegisterText(ALLDATA.Weapon_Path, Enciphered(
            "[[10000,\"P9\",\"PISTOL\",\"MAG\",1.5,1.2,20,5,999,12,60,50,40,30,1,2,3,4,5,6,7,8,9,10,11]]"));
        ALLDATA.Weapon_Data_Init();
        var w = ALLDATA.WEAPON_DATA[10000];
        Assert.Equal(("P9", "PISTOL", "MAG"), (w.Weapon_Name, w.Weapon_Type, w.Weapon_Reload_Kind));
        Assert.Equal(new[] { 1.5f, 1.2f, 20f, 5f }, new[] { w.Speed_Fire, w.Speed_Reload, w.Atk, w.Critical });
        Assert.Equal((999, 12), (w.Totoal_Bullet, w.Magazine_MAX));
        Assert.Equal(new[] { 60f, 50f, 40f, 30f, 1f, 2f, 3f },
            new[] { w.Normal_Play_FOV, w.Normal_Weapon_FOV, w.ZoomIn_Play_FOV, w.ZoomIn_Weapon_FOV, w.Aim_Distance_Start, w.Aim_Distance_Plus, w.Aim_Distance_Minus });
        Assert.Equal(new[] { 4, 5, 6, 7, 8, 9, 10, 11 },
            new[] { w.List_Order, w.Unlock_Gold_Price, w.Unlock_Coin_Price, w.Upgrade_Coin_Price, w.Unlock_Mission_Index, w.Bullet_Coin, w.Fake_Fire_Speed, w.Fake_Reload_Speed });
    }

    [Fact]
    public void A_stage_row_of_12_cells_names_its_scene_and_ten_kinds_and_rows_keep_file_order()
    {
        using var g = new GameHarness();
        g.World.Resources.RegisterText(ALLDATA.Stage_Path, Enciphered(
            "[[7,3,1,2,3,4,5,6,7,8,9,10],[2,1,10,9,8,7,6,5,4,3,2,1],[5,2,0,0,0,0,0,0,0,0,0,0]]"));
        ALLDATA.Stage_Data_Init();
        // The keys are deliberately unsorted: 7, 2, 5 must come back in that order, which a table
        // sorted by key would break.
        Assert.Equal(new[] { 7, 2, 5 }, ALLDATA.Stage_Data_Class.Keys);
        var s = ALLDATA.Stage_Data_Class[7];
        // The second cell is the map number, and the scene name is built from it: 3 gives
        // "3_Game_Scene". The remaining ten cells become Zombie_Index in order.
        Assert.Equal("3_Game_Scene", s.Scene_Name);
        Assert.Equal(Enumerable.Range(1, 10), s.Zombie_Index);
    }

    [Theory]
    [InlineData("2.5", 2)]      // ties go to the even neighbour
    [InlineData("3.5", 4)]
    [InlineData("2.6", 3)]
    [InlineData("\"41\"", 41)]
    [InlineData("null", 0)]
    public void Integer_cells_accept_reals_texts_and_null(string cell, int expected)
    {
        using var g = new GameHarness();
        // The cell is pasted into the JSON as it stands, so "41" in quotes arrives as a JSON
        // string and null as a JSON null. It is the third cell of a mission row, which fills
        // Count.
        g.World.Resources.RegisterText(ALLDATA.Mission_Path, Enciphered($"[[110000,2,{cell},1,100]]"));
        ALLDATA.Make_Mission_Data_Init();
        Assert.Equal(expected, ALLDATA.MAKE_MISSOIN_DATA[110000].Count);
    }

    [Fact]
    public void A_missing_table_logs_its_message_and_the_later_tables_still_load()
    {
        using var g = new GameHarness();
        g.World.Resources.HideText(ALLDATA.Zombie_Path);
        ALLDATA.Zombie_Data_Init();
        ALLDATA.Stage_Data_Init();
        ALLDATA.Make_Mission_Data_Init();
        // The message is Korean for "zombie data load failed". The table itself is left empty
        // rather than null, so its Count can still be read.
        Assert.Contains("좀비 데이터 로드 실패", g.Errors);
        Assert.Equal(0, ALLDATA.ZOMBIE_DATA.Count);
        Assert.Equal(200, ALLDATA.Stage_Data_Class.Count);
        Assert.Equal(47, ALLDATA.MAKE_MISSOIN_DATA.Count);
    }

    [Fact]
    public void An_enciphered_empty_array_counts_as_missing()
    {
        using var g = new GameHarness();
        // This deciphers and parses without trouble; having no rows is what sends it down the same
        // path as a missing file.
        g.World.Resources.RegisterText(ALLDATA.Weapon_Path, Enciphered("[]"));
        ALLDATA.Weapon_Data_Init();
        Assert.Contains("무기 데이터 로드 실패", g.Errors);
        Assert.Equal(0, ALLDATA.WEAPON_DATA.Count);
    }

    /// <summary>
    /// Cases of damage name, file text and a fragment of the expected error. The name also decides
    /// which table the text replaces, so a new weapon case needs "weapon type" in its name or a
    /// change to that choice.
    /// </summary>
    public static TheoryData<string, string, string> Damaged_Files()
    {
        // These 11 bytes pad to 16 and encode to 24 Base64 characters. Cutting to 23 leaves a
        // length that is no multiple of 4, so the truncated case fails at Base64, before the
        // cipher.
        var good = Enciphered("[[10000,1]]");
        // A fixed foreign key: with a fresh random one, about one run in 256 deciphers to bytes whose padding
        // happens to look valid, and the file is then reported as bad JSON instead.
        var otherKey = Enumerable.Repeat((byte)0x5A, 32).ToArray();
        var otherIv = Enumerable.Repeat((byte)0xA5, 16).ToArray();
        // Encoded as proper Base64, so the decoding step passes and the failure comes from the
        // deciphering.
        var wrongKey = Convert.ToBase64String(EncryptionScript.Encrypt("[[1]]"u8.ToArray(), otherKey, otherIv));
        // In the messages rows count from 1 and cells from 0: "row 2, cell 2" is the third cell of
        // the second row, the weapon type. The repeated-key rows have 13 cells because they
        // replace the zombie table and must pass its width check to reach the key check.
        return new TheoryData<string, string, string>
        {
            { "bad base64", "this is not base64!!", "not valid Base64" },
            { "wrong key", wrongKey, "does not decipher" },
            { "truncated", good[..23], "not valid Base64" },
            { "not an array", Enciphered("{\"rows\":1}"), "not an array" },
            { "not json", Enciphered("[[1,2"), "not valid JSON" },
            { "short row", Enciphered("[[10000,\"P9\"]]"), "row 1 has 2 cells, expected 25" },
            { "unknown weapon type", Weapon_Row_Of_Type("\"LASER\""),
                "row 2, cell 2 holds the weapon type \"LASER\", which is none of PISTOL, REVOLVER, SMG, RIFLE, PUMPSHOTGUN, AUTOSHOTGUN, MINIGUN, ROCKET, LAUNCHER, GRENADE" },
            { "weapon type in other case", Weapon_Row_Of_Type("\"pistol\""), "row 2, cell 2 holds the weapon type \"pistol\"" },
            { "weapon type as a number", Weapon_Row_Of_Type("3"), "row 2, cell 2 holds the weapon type \"3\"" },
            { "repeated key", Enciphered("[[1,0,0,0,0,1,1,1,1,1,1,1,1],[1,0,0,0,0,1,1,1,1,1,1,1,1]]"), "repeats the key 1" },
        };
    }

    // A good pistol row, then one whose type cell holds the given JSON.
    private static string Weapon_Row_Of_Type(string typeCell) => Enciphered(
        "[[10000,\"P9\",\"PISTOL\",\"MAG\",1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1],"
        + "[10100,\"P45\"," + typeCell + ",\"MAG\",1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1]]");

    [Theory]
    [MemberData(nameof(Damaged_Files))]
    public void A_damaged_table_stops_start_up_with_one_line_naming_the_file_and_the_reason(string damage, string text, string reason)
    {
        using var g = new GameHarness();
        // The short row and the weapon type cases expect weapon-table messages, such as the width
        // of 25, so they must replace that table.
        var path = damage is "short row" || damage.Contains("weapon type") ? ALLDATA.Weapon_Path : ALLDATA.Zombie_Path;
        g.World.Resources.RegisterText(path, text);
        // The damaged text is already registered here; start-up reads the tables by the end of the
        // next frame.
        var hub = g.Hub;
        g.Host.Frame();

        Assert.NotNull(hub.Startup_Error);
        Assert.Contains(path, hub.Startup_Error);
        Assert.Contains(reason, hub.Startup_Error);
        Assert.DoesNotContain("\n", hub.Startup_Error);
        Assert.False(hub.Startup_Done);
        Assert.Equal(0, g.Store.Count); // nothing was written from a half-loaded game
    }

    [Theory]
    [InlineData(ALLDATA.Weapon_Path, false, "it holds no rows")]
    [InlineData(ALLDATA.Weapon_Path, true, "the file is missing")]
    [InlineData(ALLDATA.Zombie_Path, false, "it holds no rows")]
    [InlineData(ALLDATA.Stage_Path, true, "the file is missing")]
    [InlineData(ALLDATA.Mission_Path, false, "it holds no rows")]
    public void An_empty_or_missing_table_the_game_needs_stops_start_up_in_one_line_naming_the_file(string path, bool missing, string reason)
    {
        // Start-up tells the two causes apart, unlike the direct loaders, which log the same
        // message for a hidden file and an empty array.
        using var g = new GameHarness();
        if (missing) g.World.Resources.HideText(path);
        else g.World.Resources.RegisterText(path, Enciphered("[]"));
        var hub = g.Hub;
        g.Host.Frame();

        Assert.Equal($"Data file '{path}' cannot be read: {reason}", hub.Startup_Error);
        // Comparing the whole list means the loader's own "load failed" message must not be logged
        // beside the start-up error.
        Assert.Equal(new[] { hub.Startup_Error }, g.Errors);
        Assert.False(hub.Startup_Done);
        Assert.Equal(0, g.Store.Count);
    }
}
