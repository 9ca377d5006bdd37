/*
 * Checks encryption, file saving, preferences and JSON against real files. Each test gets its own
 * temporary folder, made with the test instance and deleted by Dispose, so leftover files can be
 * asserted exactly. Failures are provoked by putting a folder where a file has to go. SafeFile
 * reports them on the error stream instead of throwing, so those tests swap Console.Error, which
 * the whole process shares, and put it back afterwards.
 */
namespace Kelvanor.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The key must encode to 32 bytes for AES-256 and the vector to 16, the block size; both are
    /// ASCII, so characters equal bytes.
    /// </summary>
    private const string Key = "a-key-of-thirty-two-characters!!";
    private const string Vector = "sixteencharacter";

    private readonly string folder = Directory.CreateTempSubdirectory("kelvanor-").FullName;

    private string SavePath => Path.Combine(folder, "save");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The expected bytes are those of `openssl enc -aes-256-cbc`.
    [Theory]
    [InlineData("", "c407d43c0ef8a63b0ad017e61a90b611")]
    [InlineData("exactly 16 bytes", "fa91ec09f14989a9d99922255c4f0963dbaa4c59b6aff9bc4432191e0f02dfcd")]
    [InlineData("켈바노르", "6a4c62328272d58d90646588481f7ad6")]
    public void Cipher_is_plain_aes_256_cbc_over_utf8(string text, string hex)
    {
        // Padding is always added: 16 bytes of text fill one block and need a second, giving 32
        // bytes. The four Hangul syllables take 12 bytes in UTF-8 and fit in one block.
        Assert.Equal(hex, Convert.ToHexStringLower(AesCipher.Encrypt(text, Key, Vector)));
        Assert.Equal(text, AesCipher.Decrypt(Convert.FromHexString(hex), Key, Vector));
    }

    [Fact]
    public void Save_replaces_a_longer_file_whole()
    {
        SafeFile.Write(SavePath, [1, 2, 3, 4]);
        // The second content is shorter, so bytes left over from the first would show up in the
        // read.
        SafeFile.Write(SavePath, [5]);

        Assert.Equal([5], SafeFile.Read(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(folder));
    }

    [Fact]
    public void Failed_save_keeps_the_old_file_and_says_so()
    {
        SafeFile.Write(SavePath, [1, 2, 3]);
        // A folder under the draft's name stops the draft from being written, so the save fails
        // before the old file is touched.
        Directory.CreateDirectory(SavePath + ".tmp");
        var (original, errors) = (Console.Error, new StringWriter());
        Console.SetError(errors);
        SafeFile.Write(SavePath, [4]);
        Console.SetError(original);

        Assert.Equal([1, 2, 3], SafeFile.Read(SavePath));
        Assert.Contains(SavePath, errors.ToString());
    }

    // A folder in the save's place lets the draft be written whole and then fails, as a full disk may at any step.
    [Fact]
    public void Failed_save_leaves_no_draft_behind()
    {
        Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
        var (original, errors) = (Console.Error, new StringWriter());
        Console.SetError(errors);
        SafeFile.Write(SavePath, [1, 2, 3]);
        Console.SetError(original);

        Assert.Contains(SavePath, errors.ToString());
        // Lists folders as well as files, because the save's path is itself a folder here.
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Failed_save_is_made_once_there_is_room_unless_a_newer_one_came_first()
    {
        string other = Path.Combine(folder, "other");
        var (original, errors) = (Console.Error, new StringWriter());
        Console.SetError(errors);
        foreach (string path in new[] { SavePath, other })
        {
            Directory.CreateDirectory(path + ".tmp");
            SafeFile.Write(path, [1]);
            // This retry fails too for the path still blocked, so the content must stay pending
            // after more than one failure. In the second pass the first path is already free and
            // can be saved here.
            SafeFile.SaveUnsaved();
            Directory.Delete(path + ".tmp");
        }

        Console.SetError(original);
        // The newer content succeeds directly and must cancel the pending [1], or the next call
        // would bring the old content back.
        SafeFile.Write(other, [2]);
        SafeFile.SaveUnsaved();

        Assert.Equal([1], SafeFile.Read(SavePath));
        Assert.Equal([2], SafeFile.Read(other));
    }

    [Fact]
    public void Preferences_outlive_the_game_and_survive_a_ruined_file()
    {
        File.WriteAllText(SavePath, "{ not json");
        // Nothing but the setter is called, so it must write to disk itself for the second
        // instance to see the value.
        new Preferences(SavePath).SetString("SoundVolume", "0.5");

        var reopened = new Preferences(SavePath);
        Assert.Equal((0.5f, 1f), (reopened.GetFloat("SoundVolume", 1), reopened.GetFloat("Other", 1)));
    }

    [Fact]
    public void Json_holds_the_public_fields_in_their_order_and_nothing_else() =>
        Assert.Equal("""{"zebra":1,"apple":"한글"}""", Json.Write(new Sample { apple = "한글" }));

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"zebra":1.5}""")]
    [InlineData("""{"apple":null}""")]
    public void Text_that_is_not_the_record_reads_as_none(string text) => Assert.Null(Json.Read<Sample>(text));

    private sealed class Sample
    {
        /// <summary>
        /// Declared before apple, against the alphabet, so that the JSON shows declaration order.
        /// </summary>
        public int zebra = 1;
        public string apple = "";

        public int Derived { get; set; }
    }
}
