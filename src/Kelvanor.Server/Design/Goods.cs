namespace Kelvanor.Server.Design;

/// <summary>An amount of one item of the item table.</summary>
internal readonly record struct Goods(int ItemCode, int Count)
{
    private const int GoldItem = 202005, CrystalItem = 201006;

    public static Goods Gold(int amount) => new(GoldItem, amount);

    public static Goods Crystals(int amount) => new(CrystalItem, amount);
}
