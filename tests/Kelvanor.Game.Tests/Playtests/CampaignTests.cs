/*
 * Lets a PlainPlayer make one visit in a new Pilot, then checks the battles it recorded, the map
 * it reached and the server's invariants.
 */
using Kelvanor.Game.Data;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Campaigning;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Playtests;

/// <summary>The opening of the campaign; the playtest tool plays the rest.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void Plain_player_wins_the_first_three_stages_at_once_and_the_first_map_in_the_first_visit()
    {
        using var pilot = new Pilot();
        var player = new PlainPlayer(pilot);

        player.Visit();

        // The first three battles must be these wins in this order, so a single defeat or repeat
        // fails.
        Assert.Equal([(1, true), (2, true), (3, true)], player.Battles.Take(3).Select(battle => (battle.Stage, battle.IsWon)));
        Assert.True(GameData.GetNextMap() > 1, $"The visit ended early: {player.Battles[^1]}.");
        Assert.Empty(Invariants.OfServer(pilot));
    }
}
