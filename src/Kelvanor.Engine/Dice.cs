namespace Kelvanor.Engine;

/// <summary>The game's one source of chance. The same seed and the same input give the same game.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Roll(int min, int max) => (int)Runtime.Current.Random.NextInt64(min, max + 1L);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Roll(0, items.Count - 1)];
}
