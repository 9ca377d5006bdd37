/*
 * Checks that the game stays at the login and explains itself while its server cannot open the
 * database, and that the same player comes back afterwards. The test blocks the database during a
 * restart, tries again in vain, then puts the file back and tries once more. User, coins and army
 * size are noted before the restart and compared at the end.
 */
using Kelvanor.Game.Data;
using Kelvanor.Platform.Pages;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Online;

public sealed class ServerDownTests
{
    [Fact]
    public void A_server_that_cannot_start_says_why_until_the_player_has_mended_it_and_then_nothing_is_lost()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        var player = (GameData.userId, GameData.coin, GameData.myArmy.armyDatas.Length);
        string database = Path.Combine(pilot.DataFolder, "server.db"), aside = database + ".aside";

        // A folder in the file's place stands for a data folder that cannot be written, which even root cannot get past.
        pilot.Restart(_ =>
        {
            File.Move(database, aside);
            Directory.CreateDirectory(database);
        });
        pilot.Find<ServerDownCard>();
        // More than a minute without a press, to show that the game does not leave the card by
        // itself.
        pilot.Wait(70);
        Assert.Equal(SceneName.Login, Scenes.Current);
        Assert.True(pilot.Sees(TextId.ServerDownAdvice) && pilot.Texts.Contains(pilot.DataFolder));
        Assert.Contains(pilot.Texts, text => text.Contains("server.db", StringComparison.Ordinal));

        // Still blocked, so this try must end at the card again.
        pilot.ClickText(TextId.TryAgain);
        pilot.Find<ServerDownCard>();

        Directory.Delete(database);
        File.Move(aside, database);
        pilot.ClickText(TextId.TryAgain);
        pilot.AwaitLobby();
        Assert.Equal(player, (GameData.userId, GameData.coin, GameData.myArmy.armyDatas.Length));
    }
}
