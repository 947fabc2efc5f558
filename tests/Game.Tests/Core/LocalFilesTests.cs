/*
 * Runs the save-file code against real files in the test's data folder, both plain and enciphered,
 * and checks what is left on disk after success, damage, a lock or a missing key. The tests mostly
 * follow one path: UseSettings supplies the key, a save or a raw write puts a file in place,
 * something is made to go wrong, and the next load or save is checked through its result, the
 * files and Log.Errors. The rule behind most of them is that stored data which could not be read
 * is moved to a ".bad" name or left alone, never silently replaced. LocalFiles is static, so its
 * key, its hook and its memory of unread files carry over from one call to the next.
 */
using System.Text;
using Core;
using Engine;

namespace Game.Tests.Core;

public sealed class LocalFilesTests : GameFixture
{
    [Fact]
    public void The_first_save_makes_the_folder_and_writes_utf8_without_a_byte_order_mark()
    {
        // Without this check the test could pass on a folder that was already there and prove
        // nothing about who creates it.
        Assert.False(Directory.Exists(GameDataDir));

        Assert.True(LocalFiles.SaveText("audio", "False_True", false));

        Assert.Equal(Path.Combine(DataDir, "GameData") + Path.DirectorySeparatorChar, ResManager.LocalDataPath);
        // Compares raw bytes because File.ReadAllText strips a byte order mark and would hide the
        // three extra bytes.
        Assert.Equal(Encoding.UTF8.GetBytes("False_True"), File.ReadAllBytes(FileOf("audio")));
        Assert.Equal("False_True", LocalFiles.LoadText("audio", false));
        // One exact name in the listing also shows that no temporary file stays behind after the
        // save.
        Assert.Equal(new[] { FileOf("audio") }, Directory.GetFiles(GameDataDir));
    }

    [Fact]
    public void Enciphered_objects_round_trip_and_a_missing_file_reads_as_empty()
    {
        UseSettings();

        // A missing file gives the default of the requested type: 0 for long, null for a class,
        // and an empty string for LoadText.
        Assert.Equal(0L, LocalFiles.LoadObject<long>("Test", true));
        Assert.Null(LocalFiles.LoadObject<Record>("data", true));
        Assert.Equal(string.Empty, LocalFiles.LoadText("fail", false));

        LocalFiles.SaveObject("Test", 3600L, true);
        LocalFiles.SaveObject("data", new Record { Uid = "名前", Level = 7 }, true);

        Assert.Equal(3600L, LocalFiles.LoadObject<long>("Test", true));
        Assert.Equal(("名前", 7), (LocalFiles.LoadObject<Record>("data", true)!.Uid, LocalFiles.LoadObject<Record>("data", true)!.Level));
        // A bare long is stored as its plain digits and then enciphered, with no wrapper around
        // the value.
        Assert.Equal("3600", LocalFiles.Decrypt(File.ReadAllText(FileOf("Test"))));
    }

    [Fact]
    public void Saving_an_absent_object_leaves_the_file_as_it_was()
    {
        LocalFiles.SaveText("fail", "[1]", false);

        // The cast gives the null literal a static type. Both routes must return false without
        // touching the stored "[1]".
        Assert.False(new ResManagerProbe().Manager.SaveLocalFile("fail", (object?)null, false));
        Assert.False(LocalFiles.SaveText("fail", null, false));

        Assert.Equal("[1]", LocalFiles.LoadText("fail", false));
    }

    [Fact]
    public void A_file_that_exists_but_cannot_be_read_is_moved_aside_never_overwritten()
    {
        UseSettings();
        LocalFiles.SaveObject("data", new Record { Uid = "mine", Level = 9 }, true);
        var stored = File.ReadAllText(FileOf("data"));

        // FileShare.None makes a second open of the file fail while this stream lives, so the load
        // meets a file that exists but cannot be read. The stream is disposed before the save, so
        // the lock itself does not stop the old file from being moved.
        using (new FileStream(FileOf("data"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Null(LocalFiles.LoadObject<Record>("data", true));
        }

        Assert.True(LocalFiles.SaveObject("data", new Record { Uid = "fresh" }, true));
        // The save succeeds, yet the old ciphertext survives unchanged under ".bad"; the failed
        // load is remembered, so the save does not treat the null record as the true state.
        Assert.Equal(stored, File.ReadAllText(FileOf("data") + ".bad"));
    }

    [Fact]
    public void A_file_that_can_be_neither_read_nor_moved_aside_is_not_saved_over_in_that_session()
    {
        UseSettings();
        LocalFiles.SaveObject("data", new Record { Uid = "mine", Level = 9 }, true);
        var stored = File.ReadAllText(FileOf("data"));
        // Puts a non-empty folder where the ".bad" file should go. A file cannot be moved over it,
        // and a plain delete of a folder with content fails as well, so moving aside is
        // impossible.
        Directory.CreateDirectory(Path.Combine(FileOf("data") + ".bad", "blocker"));

        using (new FileStream(FileOf("data"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Null(LocalFiles.LoadObject<Record>("data", true));
        }

        // The lock is gone by now, but the save is still refused: with no place to keep the unread
        // data, losing the new record is preferred to losing the old one.
        Assert.False(LocalFiles.SaveObject("data", new Record { Uid = "fresh" }, true));
        Assert.Equal(stored, File.ReadAllText(FileOf("data")));
        Assert.Contains(Log.Errors, e => e.Contains("not replaced in this session", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_that_deciphers_to_null_is_kept_aside_with_an_error()
    {
        UseSettings();
        // Deciphers and parses without error, but to a null record. A missing file also loads as
        // null, so the ".bad" copy and the logged "(null)" are what tell the two cases apart.
        LocalFiles.SaveText("data", "null", true);

        Assert.Null(LocalFiles.LoadObject<Record>("data", true));
        Assert.True(File.Exists(FileOf("data") + ".bad"));
        Assert.Contains(Log.Errors, e => e.Contains("(null)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_reads_as_empty()
    {
        UseSettings();
        Directory.CreateDirectory(GameDataDir);
        // Raw text written past LocalFiles, so it fails at the deciphering step, before any
        // parsing.
        File.WriteAllText(FileOf("data"), "this is not a save");

        Assert.Null(LocalFiles.LoadObject<Record>("data", true));

        Assert.False(File.Exists(FileOf("data")));
        Assert.Equal("this is not a save", File.ReadAllText(FileOf("data") + ".bad"));
        // The message must give both the full path of the damaged file and the name of the kept
        // copy, so that a reader of the log can find the data.
        Assert.Contains(Log.Errors,
            e => e.Contains(FileOf("data"), StringComparison.Ordinal) && e.Contains(".typ.bad", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_deciphers_but_does_not_parse_is_kept_aside_too()
    {
        UseSettings();
        Directory.CreateDirectory(GameDataDir);
        // Properly enciphered but cut-off JSON: deciphering succeeds and the failure comes from
        // the parser, the second place where a file can turn out damaged.
        File.WriteAllText(FileOf("data"), LocalFiles.Encrypt("{\"Uid\": "));

        Assert.Null(LocalFiles.LoadObject<Record>("data", true));

        Assert.True(File.Exists(FileOf("data") + ".bad"));
        Assert.Contains(Log.Errors, e => e.Contains("does not parse as Record", StringComparison.Ordinal));
    }

    [Fact]
    public void A_plain_file_read_as_enciphered_reads_as_empty_and_is_kept()
    {
        UseSettings();
        LocalFiles.SaveText("audio", "True_True", false);

        // The underscore in "True_True" is not a Base64 character, so deciphering fails; the plain
        // text is then found whole under ".bad".
        Assert.Equal(string.Empty, LocalFiles.LoadText("audio", true));
        Assert.Equal("True_True", File.ReadAllText(FileOf("audio") + ".bad"));
    }

    [Fact]
    public void Only_the_last_three_damaged_copies_are_kept()
    {
        UseSettings();
        Directory.CreateDirectory(GameDataDir);
        // Each load moves the damaged file to ".bad" and shifts older copies one place on. After
        // round 3 the copies read 3, 2, 1; round 4 makes them 4, 3, 2 and "broken 1" drops out.
        foreach (var n in new[] { 1, 2, 3, 4 })
        {
            File.WriteAllText(FileOf("data"), $"broken {n}");
            LocalFiles.LoadText("data", true);
        }

        Assert.Equal("broken 4", File.ReadAllText(FileOf("data") + ".bad"));
        Assert.Equal("broken 3", File.ReadAllText(FileOf("data") + ".bad.1"));
        Assert.Equal("broken 2", File.ReadAllText(FileOf("data") + ".bad.2"));
        // Three files in total also means that the damaged "data" file itself is no longer there.
        Assert.Equal(3, Directory.GetFiles(GameDataDir).Length);
    }

    [Fact]
    public void A_write_killed_before_its_rename_leaves_the_previous_file_readable()
    {
        UseSettings();
        LocalFiles.SaveObject("data", new Record { Uid = "old", Level = 1 }, true);

        // What a kill between the write and the rename leaves: a half-written temporary file beside the old one.
        File.WriteAllText(FileOf("data") + ".tmp", "qZ8pW3t");
        // The load reads the real file and takes no notice of the half-written ".tmp" beside it.
        Assert.Equal("old", LocalFiles.LoadObject<Record>("data", true)!.Uid);

        // The next save goes through and takes the temporary file's place.
        LocalFiles.SaveObject("data", new Record { Uid = "new", Level = 2 }, true);
        Assert.Equal("new", LocalFiles.LoadObject<Record>("data", true)!.Uid);
        Assert.False(File.Exists(FileOf("data") + ".tmp"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_save_that_fails_before_its_rename_is_logged_and_keeps_the_previous_file()
    {
        UseSettings();
        LocalFiles.SaveObject("data", new Record { Uid = "old" }, true);
        // The hook runs once the new content is ready but before it takes the old file's place, so
        // throwing here imitates a full disk at the last moment at which the old file is still
        // whole.
        LocalFiles.BeforeReplace = _ => throw new IOException("No space left on device");

        Assert.False(LocalFiles.SaveObject("data", new Record { Uid = "new" }, true));

        Assert.Contains(Log.Errors,
            e => e.Contains("Could not save", StringComparison.Ordinal) && e.Contains("No space left", StringComparison.Ordinal));
        // The hook is static and would make later saves fail too, so it is cleared as soon as the
        // failure has been checked.
        LocalFiles.BeforeReplace = null;
        Assert.Equal("old", LocalFiles.LoadObject<Record>("data", true)!.Uid);
        Assert.False(File.Exists(FileOf("data") + ".tmp"));
    }

    [Fact]
    public void Before_the_save_key_is_known_enciphered_files_are_neither_read_nor_overwritten()
    {
        UseSettings();
        LocalFiles.SaveObject("data", new Record { Uid = "precious" }, true);
        var stored = File.ReadAllText(FileOf("data"));
        // The record has to be saved while the key is still known. Reset and the null setting then
        // bring back the state of a start before the settings have loaded, in which Encrypt
        // returns an empty string.
        LocalFiles.Reset();
        DataManager.SetSetting(null);

        Assert.Null(LocalFiles.LoadObject<Record>("data", true));
        Assert.False(LocalFiles.SaveObject("data", new Record { Uid = "fresh" }, true));
        Assert.Equal(string.Empty, LocalFiles.Encrypt("x"));
        Assert.Equal(stored, File.ReadAllText(FileOf("data")));
        // Lacking a key is not damage: the file may be perfectly good, so it keeps its name and no
        // ".bad" copy appears.
        Assert.False(File.Exists(FileOf("data") + ".bad"));

        // Once the key is there, the record made without reading the old one cannot silently replace it.
        UseSettings();
        Assert.True(LocalFiles.SaveObject("data", new Record { Uid = "fresh" }, true));
        Assert.Equal(stored, File.ReadAllText(FileOf("data") + ".bad"));
        Assert.Equal("fresh", LocalFiles.LoadObject<Record>("data", true)!.Uid);
    }

    [Fact]
    public void The_environment_variable_overrides_the_settings_key_and_a_bad_key_is_reported()
    {
        // Nine characters where the cipher demands 32, so EnsureKey returns false and the log
        // names the setting.
        UseSettings(saveKey: "too short");
        Assert.False(LocalFiles.EnsureKey());
        Assert.Contains(Log.Errors, e => e.Contains("SaveKey", StringComparison.Ordinal));

        Environment.SetEnvironmentVariable(LocalFiles.SaveKeyVariable, TestKey);
        try
        {
            // The earlier failure is not final: EnsureKey looks again and takes the variable,
            // although the bad settings key is still in place.
            Assert.True(LocalFiles.EnsureKey());
            Assert.Equal("0xUSLoM8KXdygaBHrq08cA==", LocalFiles.Encrypt(string.Empty));
        }
        finally
        {
            // Environment variables belong to the whole process, so one left behind would override
            // the settings key in later tests. Setting null removes it, even when an assertion
            // above has thrown.
            Environment.SetEnvironmentVariable(LocalFiles.SaveKeyVariable, null);
        }
    }

    [Fact]
    public void The_uploaded_record_forms_read_back_and_bad_input_gives_the_empty_value()
    {
        UseSettings();
        var manager = new ResManagerProbe().Manager;

        var sent = manager.SerilizeEncrypt(new Record { Uid = "u1", Level = 3 });

        Assert.Equal("u1", manager.DeserilizeDecrypt<Record>(sent)!.Uid);
        // A null object is enciphered as the JSON text "null" and not refused, unlike in
        // SaveLocalFile, which returns false for it.
        Assert.Equal("null", manager.Decrypt(manager.SerilizeEncrypt(null)));
        Assert.Null(manager.DeserilizeDecrypt<Record>(string.Empty));
        // Three ways to fail, one result: "abc" is not valid Base64, the empty string holds no
        // record, and "[1, 2" deciphers but is cut off before its closing bracket.
        Assert.Null(manager.DeserilizeDecrypt<Record>("abc"));
        Assert.Null(manager.DeserilizeDecrypt<Record>(manager.Encrypt("[1, 2")));
        Assert.Equal(string.Empty, manager.Decrypt("abc"));
    }

    /// <summary>
    /// The data sits in public fields, so the round trips also need a serializer that includes
    /// fields. The type's name appears in an expected log message, so renaming it breaks that
    /// check.
    /// </summary>
    public sealed class Record
    {
        public string? Uid;
        public int Level;
    }

    /// <summary>A content service in the scene, for the operations reached through it.</summary>
    private sealed class ResManagerProbe
    {
        /// <summary>
        /// The initializer runs once per probe, so each new probe adds another GameObject with its
        /// own ResManager to the scene.
        /// </summary>
        public ResManager Manager { get; } = new GameObject("GameServices").AddComponent<ResManager>();
    }
}
