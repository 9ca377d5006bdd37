/*
 * Checks that a nickname is judged and stored by its trimmed form, even against names already in
 * the database with spaces around them. Both tests write such names straight into the players
 * table, then go through the HTTP routes and read the result back from the player's record,
 * balances or listings.
 */
namespace Kelvanor.Server.Tests;

public sealed class NicknameTests : ServerTest
{
    private const string Rename = "PUT users/changeNick/{usn}";

    /// <summary>
    /// A name that another player holds (null for none), as an older server may have kept it, spaces and all; the name
    /// asked for; the answer, or the refusal's status; and the name that the asker then has.
    /// </summary>
    [Theory]
    [InlineData(null, "Alice ", "1", "Alice")]
    [InlineData(null, "  Bo b ", "1", "Bo b")]
    [InlineData(null, "    ", "400", "")]
    [InlineData(null, " Bob ", "400", "")]
    [InlineData("Alice", "Alice ", "0", "")]
    [InlineData("Alice", " alice", "0", "")]
    [InlineData("Alice ", "Alice", "0", "")]
    [InlineData("  ALICE ", "alice", "0", "")]
    [InlineData("Alice ", "Alicia", "1", "Alicia")]
    [InlineData("Alicia ", "Alic", "1", "Alic")]
    public async Task A_name_is_kept_without_the_spaces_at_its_ends_and_is_one_name_with_them(
        string? held, string asked, string answer, string kept)
    {
        var other = await Server.Join("second-device");
        // Direct SQL keeps the spaces in the held name, which the rename route would trim off.
        if (held is not null)
            Server.Change(other, "UPDATE players SET nickname = @held WHERE usn = @usn", new { held });
        // Crystals cover the 500 price, so a refusal comes from the name itself.
        Server.Endow(Player, crystals: 500);
        var before = await Player.Balances();

        var (status, text) = await Player.Send(Rename, $$"""{"newNick":"{{asked}}","cash":"500"}""");

        // A 200 yields its body, "1" or "0"; other statuses yield their number, as " Bob " gives
        // "400" though "Alic" passes.
        Assert.Equal(answer, (int)status == 200 ? text : $"{(int)status}");
        Assert.Equal(kept, (await Player.Record()).Text("nickname"));
        // Only "1" costs crystals; "0" and "400" must leave the balance untouched.
        Assert.Equal(before.Cash - (answer == "1" ? 500 : 0), (await Player.Balances()).Cash);
    }

    [Fact]
    public async Task A_name_of_spaces_that_an_older_server_kept_shows_as_no_name_on_the_boards_and_the_ranking()
    {
        Server.Change(Player, "UPDATE players SET nickname = '    ' WHERE usn = @usn");

        var entry = (await Player.Json($"GET ~/factors/5/users?userId={Player.Usn}&isPast=False"))["userInfo"]!;
        var ranked = (await Player.Json("GET rank/getRank/{usn}"))["user"].Rows().Single();

        // The board falls back to "U00" plus the usn, while the record gives an empty name.
        Assert.Equal(($"U00{Player.Usn}", ""), (entry.Text("extra"), (await Player.Record()).Text("nickname")));
        Assert.Equal("", ranked.Text("nickname"));
    }
}
