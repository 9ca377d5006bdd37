namespace Kelvanor.Baker;

/// <summary>Turns content/ into the packaged resources. The game's build runs it.</summary>
internal static class Program
{
    private static readonly IBakeStep[] Steps =
    [
        new Tables.TableStep(),
        new Models.CreatureStep(),
        new Sounds.SoundStep(),
        new Sprites.SpriteStep(),
        new Guide.GuideStep(),
        new Effects.EffectStep(),
        new Sceneries.SceneryStep(),
    ];

    private static int Main(string[] args)
    {
        if (args is not [string repository, string output])
        {
            Console.Error.WriteLine("Usage: Kelvanor.Baker REPOSITORY OUTPUT");
            return 2;
        }

        var oven = new Oven(Path.GetFullPath(repository), Path.GetFullPath(output));
        try
        {
            Parallel.ForEach(Steps, step => oven.Run(step));
            return 0;
        }
        catch (AggregateException errors) when (errors.Flatten().InnerExceptions.All(error => error is BakeException))
        {
            // MSBuild shows a line of this shape as an error in that file. Several steps may stumble over the same source.
            var lines = errors.Flatten().InnerExceptions.Cast<BakeException>()
                .Select(error => $"{error.File} : error BAKE: {error.Message}");
            foreach (string line in lines.Distinct())
                Console.Error.WriteLine(line);

            return 1;
        }
    }
}
