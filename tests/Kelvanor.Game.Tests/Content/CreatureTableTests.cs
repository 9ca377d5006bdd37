/*
 * Holds the character and monster rows to the rules that merging and fighting rest on: unbroken
 * tiers, usable stats and a next tier worth more than the two units it costs. The rows come from
 * the tables that the class fixture has loaded, and the checks only read them. Strength reduces a
 * row's health and damage to the one figure that the merge check and the rating check compare.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Content;

public sealed class CreatureTableTests : ContentCheck
{
    [Fact]
    public void Every_family_is_one_unbroken_chain_of_tiers()
    {
        RequireUnique(Fighters.Select(row => row.characterIndex), "An id names one row");
        foreach (var table in new[] { Characters, Monsters })
        {
            // Each table is grouped on its own. CountsFrom sorts a family's tiers and compares
            // them with 1, 2, 3 and so on, so a gap (1, 2, 4) and a repeat (1, 2, 2) both fail at
            // the third place.
            var tiers = table.ToLookup(row => row.unitGroup, row => row.tier);
            Require(
                tiers.Select(family => family.Key),
                family => CountsFrom(1, tiers[family]),
                "A unitGroup's tiers count from 1");
        }
    }

    [Fact]
    public void Every_fighter_can_stand_walk_and_strike()
    {
        Require(
            Fighters,
            row => row is { hp: > 0, attack: > 0, attackSpeed: > 0, movement: > 0, scale: > 0 },
            "Stats are positive");
        Require(Fighters, row => Footprint.Of(row.size) is not null, "size names a footprint");
        Require(Fighters, row => row is { rarity: >= 1 and <= 4, money: > 0 }, "rarity is 1 to 4 and money is positive");
        // Since the distance is squared, more than 4 means a reach of more than 2. A melee row
        // passes whatever its range and bullet fields hold.
        Require(
            Fighters,
            row => row is { attackType: Melee } or { attackType: Ranged, attackRange: > 4, bulletMoveType: 0 or 1 },
            "A ranged unit reaches past the largest body (attackRange is a squared distance)");
    }

    /// <summary>
    /// Strength is a square root, so doubling it takes more than four times the product of health
    /// and damage a second. A top tier has no next row and passes.
    /// </summary>
    [Fact]
    public void Merge_gives_more_than_it_takes() =>
        Require(
            Characters,
            row => NextTier(row) is not { } merged
                || (merged.powerRating > 2 * row.powerRating && Strength(merged) > 2 * Strength(row)
                    && merged.rarity == row.rarity),
            "The next tier beats two of this one and keeps the rarity");

    /// <summary>
    /// The band is a ratio: a row with hp 400, attack 25 and attackSpeed 1 has a Strength of 100,
    /// so a powerRating from 67 to 153 passes.
    /// </summary>
    [Fact]
    public void Power_rating_follows_health_and_damage() =>
        Require(
            Fighters,
            row => Strength(row) / row.powerRating is > 0.65 and < 1.5,
            "powerRating is near sqrt(hp x damage a second)");

    [Fact]
    public void Roster_spans_every_rarity_footprint_and_way_of_fighting()
    {
        var families = Characters.GroupBy(row => row.unitGroup).ToList();

        Assert.Equal(16, families.Count);
        Require(families, family => family.Select(row => row.tier).Order().SequenceEqual([1, 2, 3, 4, 5]), "A family has five tiers");
        // The first row speaks for its family, because the merge check keeps the rarity the same
        // from tier to tier.
        Require(Enumerable.Range(1, 4), rarity => families.Count(family => family.First().rarity == rarity) == 4, "Four of a rarity");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Characters.Select(row => row.size).Distinct().Order());
        Assert.Equal([0, 1], Characters.Where(row => row.attackType == Ranged).Select(row => row.bulletMoveType).Distinct().Order());
        Assert.Contains(Characters, row => row.attackType == Melee);
    }

    [Fact]
    public void Monsters_come_in_twelve_families_and_five_bosses()
    {
        var families = Monsters.GroupBy(row => row.unitGroup).ToList();

        Assert.True(families.Count(family => family.All(row => !row.isBoss)) >= 12);
        // A family that mixes bosses with ordinary monsters counts towards neither number.
        Assert.True(families.Count(family => family.All(row => row.isBoss)) >= 5);
    }

    /// <summary>
    /// attackSpeed divides, so it acts as the time between blows and a larger value makes a weaker
    /// fighter. The cast comes first so that the product is computed as a double.
    /// </summary>
    private static double Strength(CharacterData row) => Math.Sqrt((double)row.hp * row.attack / row.attackSpeed);
}
