namespace Kelvanor.Server.Design;

/// <summary>An amount of one item of the item table.</summary>
internal readonly record struct Goods(int ItemCode, int Count)
{
    public static Goods Gold(int amount) => new(202005, amount);

    public static Goods Crystals(int amount) => new(201006, amount);
}
