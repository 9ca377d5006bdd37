namespace Kelvanor.Game.Data;

/// <summary>The words that a nickname must not contain.</summary>
/// <remarks>
/// An entry matches anywhere in a name, so words that hide in ordinary ones (Cassie, Essex, Yoshito, 새끼곰) are listed only
/// as part of longer forms.
/// </remarks>
public static class FobiddenWord
{
    private static readonly string[] Insults =
    [
        "fuck", "bullshit", "shitty", "shithead", "bitch", "bastard", "asshole", "dumbass", "jackass", "dickhead", "wanker",
        " shit", "shit ", "douche", "idiot", "retard", "hitler", "nigger", "nigga", "faggot",
        "씨발", "시발", "씨팔", "개새끼", "개자식", "병신", "지랄", "염병", "등신", "머저리", "또라이", "미친놈", "미친년", "닥쳐",
        "쪽바리", "짱깨",
    ];

    private static readonly string[] Disguises =
    [
        "f u c k", "f*ck", "fck", "fvck", "phuck", "sh1t", "sh!t", "s h i t", "b1tch", "b!tch", "a55hole", "1diot", "p0rn",
        "ㅅㅂ", "ㅆㅂ", "ㅂㅅ", "ㅈㄹ", "ㅅㅣㅂㅏㄹ", "시1발", "씨1발", "씨8", "병1신", "씨 발", "병 신", "개 새끼", "개새기", "tlqkf",
    ];

    private static readonly string[] SexualTerms =
        ["porn", "sexy", "penis", "vagina", "dildo", "whore", "slut", "hentai", "섹스", "야동", "포르노", "음란", "성매매"];

    private static readonly string[] Advertising =
    [
        "http", "www.", "www ", ".com", ".net", ".kr", "dotcom", "casino", "buygold", "buy gold",
        "닷컴", "카지노", "현금거래", "골드판매",
    ];

    private static readonly string[] Operators =
        ["admin", "sysop", "operator", "official", "support", "devteam", "운영자", "운영진", "운영팀", "관리자", "개발자", "고객센터"];

    private static readonly string[] OurNames = ["kelvanor", "tarnex", "켈바노르", "타넥스"];

    private static readonly string[] InThisCaseOnly = ["Shit", "GM ", "GM^", "[GM]", "DevTeam", "SysOp", "BuyGold"];

    private static readonly string[] SingleCharacters = ["좆", "씹", "썅", "ㅗ", "ㅄ", "姦", "@", "<", ">", "/", "\\"];

    private static readonly string[] words =
    [
        .. new[] { Insults, Disguises, SexualTerms, Advertising, Operators, OurNames }
            .SelectMany(kind => kind)
            .SelectMany(UsualCasings)
            .Distinct(),
        .. InThisCaseOnly,
        .. SingleCharacters,
    ];

    public static bool IsFobidden(string target) => words.Any(word => target.Contains(word, StringComparison.Ordinal));

    private static string[] UsualCasings(string word) =>
        [word, word.ToUpperInvariant(), char.ToUpperInvariant(word[0]) + word[1..]];
}
