/*
 * Bakes tables in a throwaway repository and checks what comes out. The constructor lays down the
 * settings and one source, items.json, and Dispose removes the folder; xUnit makes a new instance
 * for each test case, so no case sees another's files. Bake runs the step through a new Oven, and
 * the tests then decrypt the baked resource, look at which files exist, or unpack the failure.
 * What one bake leaves in the folder decides what the next one does, so the order of writes,
 * deletions and bakes within a test matters.
 */
using Kelvanor.Baker.Tables;

namespace Kelvanor.Baker.Tests.Tables;

public sealed class TableStepTests : IDisposable
{
    /// <summary>
    /// Thirty-two characters here and sixteen in Vector: at one byte each, the sizes of an AES-256
    /// key and of an AES block.
    /// </summary>
    private const string Key = "a-key-of-thirty-two-characters!!";
    private const string Vector = "sixteencharacter";

    private readonly string repository = Directory.CreateTempSubdirectory().FullName;

    public TableStepTests()
    {
        // WriteAllText creates files but not folders, so the folder of the source has to come
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(Source)!);
        // With two dollar signs only doubled braces are filled in, so the single braces stay as
        // JSON.
        string settings = $$"""{ "Cipher": { "Key": "{{Key}}", "IV": "{{Vector}}" } }""";
        File.WriteAllText(Path.Combine(repository, BuildSettings.FileName), settings);
        File.WriteAllText(Source, """{ "name": "금화" }""");
    }

    private string Source => Path.Combine(repository, "content", "json", "items.json");

    private string Baked => Path.Combine(repository, "baked", "json", "items.bytes");

    public void Dispose() => Directory.Delete(repository, recursive: true);

    [Fact]
    public void Table_is_compacted_and_encrypted_under_the_key_of_the_settings()
    {
        Bake();

        Assert.Equal("""{"name":"금화"}""", AesCipher.Decrypt(File.ReadAllBytes(Baked), Key, Vector));
    }

    [Fact]
    public void Step_runs_only_when_a_source_changed_or_a_resource_is_lost_and_clears_up_after_removed_sources()
    {
        // The tuple is filled from left to right: the first bake has work to do, and the second
        // finds nothing changed.
        Assert.Equal((true, false), (Bake(), Bake()));

        File.WriteAllText(Source, "{}");
        Assert.Equal((true, false), (Bake(), Bake()));

        // The source stays as it was, so only the missing resource can make the step run again.
        File.Delete(Baked);
        Assert.True(Bake());

        // The only source is gone now, so this bake has nothing to write and must still remove the
        // old resource.
        File.Delete(Source);
        Bake();
        Assert.False(File.Exists(Baked));
    }

    /// <summary>
    /// Text that is no JSON, a name given twice, and a table whose root is a list instead of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": }""")]
    [InlineData("""{ "name": 1, "name": 2 }""")]
    [InlineData("[]")]
    public void Broken_table_fails_every_build_with_its_file_name(string text)
    {
        File.WriteAllText(Source, text);
        // The second build meets the same unchanged source. Had the first recorded it as done, the
        // second would skip it and pass.
        for (int build = 0; build < 2; build++)
        {
            // Both asserts want the exact type, so the failure has to be a BakeException wrapped
            // directly in an AggregateException.
            var failure = Assert.IsType<BakeException>(Assert.Throws<AggregateException>(() => Bake()).InnerException);
            Assert.Equal(Source, failure.File);
        }
    }

    [Fact]
    public void Word_list_is_baked_as_a_table_of_one_column_with_its_casings()
    {
        string list = Path.Combine(repository, "content", "json", "words.txt");
        // The quotes keep the space after GM, which ordinary lines may not end with.
        File.WriteAllText(list, "# Swearing\nblockhead\n\"GM \"\n");

        Bake();

        string baked = Path.Combine(repository, "baked", "json", "words.bytes");
        Assert.Equal("""{"words":["blockhead","BLOCKHEAD","Blockhead","GM "]}""", AesCipher.Decrypt(File.ReadAllBytes(baked), Key, Vector));
    }

    [Fact]
    public void Broken_word_list_fails_the_build_with_its_file_name_and_line()
    {
        string list = Path.Combine(repository, "content", "json", "words.txt");
        // The second line starts with a space outside quotes, which is refused; lines are counted
        // from one.
        File.WriteAllText(list, "idiot\n idiot\n");

        var failure = Assert.IsType<BakeException>(Assert.Throws<AggregateException>(() => Bake()).InnerException);

        Assert.Equal(list, failure.File);
        Assert.StartsWith("Line 2:", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Exceptions_beside_a_word_list_are_baked_into_its_table()
    {
        string list = Path.Combine(repository, "content", "json", "words.txt");
        // The capital makes this entry stand for itself alone, so one word is baked. The exception
        // holds it only in small letters and is still accepted, so case does not count when the
        // two are matched.
        File.WriteAllText(list, "Cunt\n");
        File.WriteAllText(Path.Combine(repository, "content", "json", "words.exceptions.txt"), "# Towns\nScunthorpe\n");

        Bake();

        string baked = Path.Combine(repository, "baked", "json", "words.bytes");
        Assert.Equal(
            """{"words":["Cunt"],"exceptions":["Scunthorpe"]}""",
            AesCipher.Decrypt(File.ReadAllBytes(baked), Key, Vector));
        // The exceptions get no resource of their own. The names are sorted because GetFiles
        // promises no order.
        Assert.Equal(["items.bytes", "words.bytes"], Directory.GetFiles(Path.GetDirectoryName(baked)!).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// In the first row the exception holds no entry of the list; in the second there is no list at
    /// all. Both times the exceptions file is blamed, not the word list.
    /// </summary>
    [Theory]
    [InlineData("cunt\n", "Cassie\n", "words.exceptions.txt", "Line 1:")]
    [InlineData(null, "Scunthorpe\n", "words.exceptions.txt", "No word list words.txt")]
    public void Exceptions_that_excuse_nothing_or_stand_alone_fail_the_build_with_their_file_name(
        string? words, string exceptions, string blamed, string reason)
    {
        string folder = Path.Combine(repository, "content", "json");
        if (words is not null)
            File.WriteAllText(Path.Combine(folder, "words.txt"), words);
        File.WriteAllText(Path.Combine(folder, "words.exceptions.txt"), exceptions);

        var failure = Assert.IsType<BakeException>(Assert.Throws<AggregateException>(() => Bake()).InnerException);

        Assert.Equal(Path.Combine(folder, blamed), failure.File);
        Assert.StartsWith(reason, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// True when the step ran, false when it found everything up to date.
    /// </summary>
    private bool Bake() => new Oven(repository, Path.Combine(repository, "baked")).Run(new TableStep());
}
