using Kelvanor.Baker.Tables;

namespace Kelvanor.Baker.Tests.Tables;

public sealed class TableStepTests : IDisposable
{
    private const string Key = "a-key-of-thirty-two-characters!!";
    private const string Vector = "sixteencharacter";

    private readonly string repository = Directory.CreateTempSubdirectory().FullName;

    public TableStepTests()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source)!);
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
        Assert.Equal((true, false), (Bake(), Bake()));

        File.WriteAllText(Source, "{}");
        Assert.Equal((true, false), (Bake(), Bake()));

        File.Delete(Baked);
        Assert.True(Bake());

        File.Delete(Source);
        Bake();
        Assert.False(File.Exists(Baked));
    }

    [Theory]
    [InlineData("""{ "name": }""")]
    [InlineData("""{ "name": 1, "name": 2 }""")]
    [InlineData("[]")]
    public void Broken_table_fails_every_build_with_its_file_name(string text)
    {
        File.WriteAllText(Source, text);
        for (int build = 0; build < 2; build++)
        {
            var failure = Assert.IsType<BakeException>(Assert.Throws<AggregateException>(() => Bake()).InnerException);
            Assert.Equal(Source, failure.File);
        }
    }

    private bool Bake() => new Oven(repository, Path.Combine(repository, "baked")).Run(new TableStep());
}
