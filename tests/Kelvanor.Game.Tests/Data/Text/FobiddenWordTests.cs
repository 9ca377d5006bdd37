using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Data;

public sealed class FobiddenWordTests
{
    [Theory]
    [InlineData("xxidiotx")]
    [InlineData("IDIOT99")]
    [InlineData("MrAdmin")]
    [InlineData("sh1t")]
    [InlineData("f u c k")]
    [InlineData("www 123")]
    [InlineData("GM Anna")]
    [InlineData("Kelvanor")]
    [InlineData("나는운영자")]
    [InlineData("시1발이다")]
    [InlineData("가나썅다")]
    [InlineData("Nigga 1")]
    public void Name_with_a_listed_word_anywhere_is_refused(string name) => Assert.True(FobiddenWord.IsFobidden(name));

    [Fact]
    public void Letter_case_that_the_list_lacks_passes() => Assert.False(FobiddenWord.IsFobidden("iDiOt"));

    [Fact]
    public void Ordinary_names_pass()
    {
        string[] names =
        [
            "Cassie", "Essex", "Yoshito", "YOSHITO", "Sigmund", "SIGMUND", "Nazira", "Dickens", "Hancock", "Falstaff", "Analyst",
            "Grape 7", "Fox^^", "Meowww", "Player18", "Fennik", "Assassin", "Shiitake", "Peacock", "Sussex", "Nigel", "Nigeria",
            "Scunthor", "Classic", "Bassist", "Cockatoo", "Dickson", "Titan", "Wanda", "Hitch",
            "새끼고양이", "김민수짱", "행복한곰", "바다소년", "영자언니", "달빛 여우", "시바견", "미친듯이", "개구리왕", "병아리", "등산왕",
        ];

        Assert.DoesNotContain(names, FobiddenWord.IsFobidden);
    }
}
