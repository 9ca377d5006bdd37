/*
 * Holds the bake steps to what is really in the repository, and one of them to blaming the right
 * file. The first test looks up the inputs that the steps declare below the repository's root; the
 * second runs GuideStep on a scratch folder that holds nothing but an empty string table.
 */
using Kelvanor.Baker.Guide;

namespace Kelvanor.Baker.Tests;

public sealed class BakeStepTests : IDisposable
{
    private static readonly string Repository = FindRepository(new DirectoryInfo(AppContext.BaseDirectory));

    private readonly string scratch = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    // The oven passes over an input that is not there, so after a rename the step would quietly stop following it.
    [Fact]
    public void Every_input_of_every_step_exists()
    {
        // Steps are found by reflection, so a new one is covered without being listed here, but it
        // must have a public constructor without parameters.
        var inputs = typeof(IBakeStep).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBakeStep)))
            .SelectMany(type => Assert.IsAssignableFrom<IBakeStep>(Activator.CreateInstance(type)).Inputs)
            .ToList();

        // Assert.All passes on an empty list, so a search that found no steps would otherwise look
        // like success.
        Assert.NotEmpty(inputs);
        Assert.All(inputs, input => Assert.True(Path.Exists(Path.Combine(Repository, input)), input));
    }

    [Fact]
    public void Guide_blames_a_sprite_that_it_cannot_read_and_not_the_string_table()
    {
        string tables = Directory.CreateDirectory(Path.Combine(scratch, "content", "json")).FullName;
        File.WriteAllText(Path.Combine(tables, "Localization_kr.json"), "{}");

        var errors = Assert.Throws<AggregateException>(() => new GuideStep().Bake(new BakeContext(scratch, scratch)));

        Assert.All(errors.InnerExceptions, error => Assert.EndsWith(".svg", Assert.IsType<BakeException>(error).File));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the first that holds the solution file; the
    /// parent of a drive's root is null, which ends the climb.
    /// </summary>
    private static string FindRepository(DirectoryInfo? folder) => folder switch
    {
        null => throw new DirectoryNotFoundException("The tests do not run inside the repository."),
        _ when File.Exists(Path.Combine(folder.FullName, "Kelvanor.slnx")) => folder.FullName,
        _ => FindRepository(folder.Parent),
    };
}
