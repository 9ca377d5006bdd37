/*
 * Turns the command line into one playtest run and an exit code. Main matches the arguments
 * against a pattern per verb, and ReadNumbers turns the options of campaign, monkey and faults
 * into numbers. Its null makes the pattern fail, so a bad option falls through to the usage text
 * and code 2. Report prints findings as JSON and returns 0 or 1, while shots returns its command's
 * own code.
 */
using System.Text.Json;
using Kelvanor.Playtest.Benching;
using Kelvanor.Playtest.Campaigning;
using Kelvanor.Playtest.Faulting;
using Kelvanor.Playtest.Monkeying;
using Kelvanor.Playtest.Shots;

namespace Kelvanor.Playtest;

/// <summary>Drives the real game by pointer.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Kelvanor.Playtest VERB
          shots DIR [SERIES]               write a picture of every screen, in both languages
          campaign [--seed N]              play the whole story as a plain player, and measure its pace
          monkey [--seed N] [--steps M]    do random things, and check that nothing breaks
          faults [--seed N]                play on while files are damaged, the server stops, answers lag and the disk fills
          bench                            time steps, frames, start-up and the server; build with -c Release
        """;

    private static int Main(string[] args)
    {
        switch (args)
        {
            // The slice admits at most one series name: a missing one becomes the empty string,
            // and a second one falls through to the usage.
            case ["shots", string folder, .. { Length: <= 1 } rest]:
                return ShotsCommand.Run(folder, rest.FirstOrDefault() ?? "");

            case ["campaign", .. var rest] when ReadNumbers(rest, ("--seed", 1)) is [int seed]:
                return Report(Campaign.Run(seed, Console.Out));

            case ["monkey", .. var rest] when ReadNumbers(rest, ("--seed", 1), ("--steps", 10_000)) is [int seed, int steps]:
                var outcome = Monkey.Run(seed, steps, Console.Out);
                return Report(outcome, isSuccess: outcome.Failures == 0);

            case ["faults", .. var rest] when ReadNumbers(rest, ("--seed", 1)) is [int seed]:
                var findings = Faults.Run(seed, Console.Out);
                return Report(findings, isSuccess: findings is { ProgressLost: 0, StuckScreens: 0, Failures: 0 });

            case ["bench"]:
                return Report(Bench.Run(Console.Out));

            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    /// <summary>
    /// The value of each option, in the order of <paramref name="known"/>; null when the arguments are anything else.
    /// </summary>
    private static int[]? ReadNumbers(string[] args, params (string Name, int Default)[] known)
    {
        int[] values = [.. known.Select(option => option.Default)];
        // Reads name and value in pairs. No arguments leave the defaults, and a repeated option
        // keeps its last value: "--steps 50" for monkey gives [1, 50].
        foreach (string[] pair in args.Chunk(2))
        {
            int index = Array.FindIndex(known, option => option.Name == pair[0]);
            // The order matters: an unknown name gives index -1 and a trailing name has no
            // pair[1], so both are ruled out before the value is parsed straight into its slot.
            if (index < 0 || pair.Length < 2 || !int.TryParse(pair[1], out values[index]))
                return null;
        }

        return values;
    }

    /// <summary>Prints a verb's findings as its last line.</summary>
    private static int Report(object findings, bool isSuccess = true)
    {
        Console.WriteLine(JsonSerializer.Serialize(findings, JsonSerializerOptions.Web));
        return isSuccess ? 0 : 1;
    }
}
