/*
 * Pins down how WordList turns the text of a list into the entries that refuse names, and the text
 * of an exceptions file into the names let through. The good cases compare whole arrays, so the
 * order of entries and casings counts as well. The bad cases expect a FormatException and look in
 * its message for the line and for a piece of the reason. ReadExceptions is handed the finished
 * entries, since an exception is judged against them.
 */
using Kelvanor.Baker.Tables;

namespace Kelvanor.Baker.Tests.Tables;

public sealed class WordListTests
{
    /// <summary>
    /// "buy gold" gives five forms: as written, all capitals, first letter, each word, and run
    /// together. Its eight characters bring no odd casings such as "bUY gOLD"; entries that hold a
    /// space do not get them. Hangul has no case, so 씨발 stays one entry while the x in 씨x발 makes
    /// two.
    /// </summary>
    [Fact]
    public void Entry_in_small_letters_stands_for_its_capitals_and_one_with_a_capital_for_itself_alone() =>
        Assert.Equal(
            [
                "blockhead", "BLOCKHEAD", "Blockhead", "buy gold", "BUY GOLD", "Buy gold", "Buy Gold", "BuyGold", "GM^", "DevTeam",
                "씨발", "씨x발", "씨X발",
            ],
            WordList.Read("blockhead\nbuy gold\nGM^\nDevTeam\n씨발\n씨x발\n"));

    // A nickname has at most eight characters, so only a word that fits in one needs its odd casings.
    [Fact]
    public void Word_in_small_letters_that_fits_in_a_name_stands_for_every_casing()
    {
        // Three of the four characters have a case, which makes 2 × 2 × 2 = 8 forms. The three
        // usual ones come first, then the other five.
        Assert.Equal(["sh1t", "SH1T", "Sh1t", "sH1t", "SH1t", "sh1T", "Sh1T", "sH1T"], WordList.Read("sh1t\n"));
        // Ten letters are too long for a name, so only the three usual forms remain.
        Assert.Equal(3, WordList.Read("blockheads\n").Length);
    }

    /// <summary>
    /// Capitalising each word of "s h i t" gives the all-capitals form again, so three forms are
    /// left.
    /// </summary>
    [Fact]
    public void Words_run_together_with_capitals_but_not_letters_spaced_out_nor_hangul() =>
        Assert.Equal(
            ["dm me", "DM ME", "Dm me", "Dm Me", "DmMe", "s h i t", "S H I T", "S h i t", "미친 새끼"],
            WordList.Read("dm me\ns h i t\n미친 새끼\n"));

    /// <summary>
    /// A # inside quotes starts no comment, and only the outermost pair of quotes is taken off, so
    /// "1" keeps its own. The first lines end in \r\n or hold only spaces, and neither may leak
    /// into an entry.
    /// </summary>
    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_quotes_keep_the_spaces_at_the_ends() =>
        Assert.Equal(
            ["GM ", " shit", " SHIT", " Shit", "#1", "\"1\""],
            WordList.Read("# Operators\n\n\"GM \"\r\n   \n\" shit\"\n\"#1\"\n\"\"1\"\"\n"));

    // "Shit" already refuses every name that holds " Shit", so that casing is left out; the other two are still needed.
    [Fact]
    public void Casing_that_another_entry_already_refuses_is_left_out() =>
        Assert.Equal(["Shit", " shit", " SHIT"], WordList.Read("Shit\n\" shit\"\n"));

    // 새끼 is excused inside 새끼곰, and 개새끼 must still refuse 개새끼곰; without the exception it would add nothing.
    [Fact]
    public void Longer_entry_is_kept_when_an_exception_holds_the_shorter_one() =>
        Assert.Equal(["새끼", "개새끼"], WordList.Read("새끼\n개새끼\n", ["새끼곰"]));

    /// <summary>
    /// Exceptions get no casings, unlike entries, and quotes are allowed even where the only space
    /// is in the middle.
    /// </summary>
    [Fact]
    public void Exceptions_are_read_as_they_stand_in_the_order_of_the_lines() =>
        Assert.Equal(
            ["Scunthorpe", "새끼곰", "Essex Boy"],
            WordList.ReadExceptions("# Names\nScunthorpe\n\n새끼곰\n\"Essex Boy\"\n", ["cunt", "CUNT", "새끼", "sex"]));

    /// <summary>
    /// Repeats and matches ignore case: the second spelling in the first row counts as the same
    /// name. An exception equal to an entry would cancel that entry, and one that holds no entry
    /// would do nothing.
    /// </summary>
    [Theory]
    [InlineData("Scunthorpe\nscunthorpe\n", "Line 2", "twice")]
    [InlineData("Cunt\n", "Line 1", "the entry \"cunt\" itself")]
    [InlineData("Scunthorpe\nCassie\n", "Line 2", "holds no entry")]
    [InlineData("\"Essex \n", "Line 1", "closing quote")]
    public void Exception_that_would_let_too_much_or_nothing_pass_is_named_with_the_reason(string text, string where, string why)
    {
        var error = Assert.Throws<FormatException>(() => WordList.ReadExceptions(text, ["cunt", "CUNT", "sex"]));

        Assert.Contains(where, error.Message);
        Assert.Contains(why, error.Message);
    }

    [Theory]
    [InlineData("idiot\n fuck\n", "Line 2", "double quotes")]
    [InlineData("fuck \n", "Line 1", "double quotes")]
    [InlineData("\"GM \n", "Line 1", "closing quote")]
    [InlineData("\"\"\n", "Line 1", "every name")]
    [InlineData("\"  \"\n", "Line 1", "every name with a space")]
    [InlineData("e\n", "Line 1", "single letter")]
    [InlineData("7\n", "Line 1", "single letter or digit")]
    [InlineData("f\tck\n", "Line 1", "control character")]
    [InlineData("fuck\n\nfuck\n", "Line 3", "\"fuck\" of line 1")]
    [InlineData("fuck\nFuck\n", "Line 2", "\"Fuck\" of line 1")]
    [InlineData("motherfucker\nfuck\n", "Line 1", "\"fuck\" of line 2")]
    [InlineData("씨발\n개씨발놈\n", "Line 2", "\"씨발\" of line 1")]
    [InlineData("# nothing but a comment\n", "no entry", "")]
    public void Broken_or_useless_line_is_named_with_the_reason(string text, string where, string why)
    {
        var error = Assert.Throws<FormatException>(() => WordList.Read(text));

        Assert.Contains(where, error.Message);
        Assert.Contains(why, error.Message);
    }
}
