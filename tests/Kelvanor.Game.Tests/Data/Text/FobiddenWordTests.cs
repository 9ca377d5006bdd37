using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Content;

namespace Kelvanor.Game.Tests.Data;

/// <summary>The packaged word list as the nickname change asks it.</summary>
public sealed class FobiddenWordTests : IClassFixture<LoadedGame>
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

    // An entry counts wherever it does not lie wholly inside an ordinary word or name that holds it.
    [Theory]
    [InlineData("Scunthorpe", false)]
    [InlineData("SCUNTHORPE", false)]
    [InlineData("ScunthorpeCunt", true)]
    [InlineData("cuntScunthorpe", true)]
    [InlineData("Yamashita", false)]
    [InlineData("YamaShit", true)]
    [InlineData("Nazia", false)]
    [InlineData("Nazi Nazia", true)]
    [InlineData("새끼곰", false)]
    [InlineData("새끼곰새끼", true)]
    [InlineData("개새끼곰", true)]
    public void Entry_inside_an_ordinary_word_does_not_count_but_one_beside_it_does(string name, bool isRefused) =>
        Assert.Equal(isRefused, FobiddenWord.IsFobidden(name));

    // The list holds 꺼져 typed on Latin keys as the keys give it, "Rjwu", which stands for itself alone: in small letters
    // the same keys type 거져.
    [Fact]
    public void Letter_case_that_the_list_lacks_passes() => Assert.False(FobiddenWord.IsFobidden("rjwu"));

    [Theory]
    [InlineData("sHiT")]
    [InlineData("cUnT")]
    [InlineData("NaZi")]
    [InlineData("iDiOt")]
    [InlineData("sTaFf")]
    [InlineData("BiG sHiT")]
    public void Plain_words_are_refused_in_any_letter_case(string name) => Assert.True(FobiddenWord.IsFobidden(name));

    [Fact]
    public void Names_that_swear_insult_advertise_or_pass_for_us_are_refused_in_both_languages_and_in_disguise()
    {
        string[] names =
        [
            // Swearing and insults, plain, in capitals, with digits, spaces and marks inside
            "FuckOff", "FUCKER", "Fvck 1", "phuck99", "Big Shit", "ShitLord", "shit head", "b1tch", "Bitch99", "a55hole",
            "DUMBASS", "Dickhead", "Wanker", "Bollocks", "1diot", "STFU 7", "Go To Hell", "Piss Off", "kill urself",
            // Slurs and hate
            "n1gger", "N1GGA", "F4GGOT", "Retard", "Spastic", "Nazis", "neo nazi", "Hitler88", "h1tler", "Kike", "Chink",
            "1488", "KKK", "White Power", "SiegHeil",
            // Sex and its trade
            "p0rn", "PornStar", "SexyGirl", "Big Sex", "Pu55y", "b00bs", "Rapist", "HOOKER", "sugardaddy", "OnlyFans",
            // Advertising, contact and trading
            "http", "dot com", "Discord1", "kakao", "DM me", "AddMe", "buy gold", "BuyGold", "Buy Gold", "SellGold", "Free Gems",
            // Operators and the game's own names
            "ADM1N", "adrnin", "0fficial", "GameMaster", "SysOp", "Support", "GM^^", "Kelv4nor", "TARNEX", "Kel Vanor",
            // 씨발, 병신, 개새끼 and the rest, with spaces, digits and ^, split into letters, typed on Latin keys
            "씨발놈", "씨 발", "시^발", "씨0발", "씨이발", "ㅅㅂ", "ㅆㅣㅂㅏㄹ", "tlqkf", "Tlqkf", "병 신", "병1신", "ㅂㅅ", "qudtls",
            "개 새끼", "개새기", "개색히", "rotoRl", "미친년", "ㅁㅊ", "좆밥", "존나세", "지랄마", "또1라이",
            // Family insults and commands to go away
            "니애미", "느금마", "엠창인생", "니 애미", "꺼져라", "닥 쳐", "뒤져라",
            // Slurs, sex and its trade
            "쪽바리", "짱깨놈", "김치녀", "틀딱", "섹스", "섹 스", "야동왕", "창녀", "조건만남",
            // Advertising, operators and the game's own names
            "카톡친추", "유튜브구독좀", "골드판매", "운 영자", "운영1자", "관리자", "게임마스터", "고객센터", "켈바노르", "켈 바노르",
            // The plain short words themselves, in small letters, capitals and with a capital first
            "shit", "SHIT", "Shit", "cunt", "CUNT", "Cunt", "nazi", "Nazi", "sex", "SEX", "rape", "Rapist", "moron", "Loser",
            "dumb", "Jerk", "coon", "spic", "paki", "Jap", "squaw", "harlot", "pimp", "staff", "Staff",
            "새끼", "이새끼", "짱개", "나치", "메갈",
            // The plainest insults, commands, hate, trade and staff names, where the short word needs a space, capital or digit
            "Stupid", "STUPID", "moron 1", "Morons", "Loser", "Big Loser", "dumb cat", "Jerk 99", "ShutUp", "Get Lost", "GoAway",
            "NAZI", "Harlot", "Pimps", "pimp 1", "Squaws", "GM01", "GM7 Kim", "STAFF", "Mod Anna", "MOD 1",
            // GM in any casing before a space, a digit or ^, and run together with a name
            "GMKim", "GmKim", "gm kim", "Gm 01", "gM^^", "Anna GM", "sysop", "SYSOP",
            "바보새끼", "한심한놈", "니엄마없음", "애미뒤짐", "하켄크로이츠", "메갈리아", "콜걸", "성구매", "오피녀", "보도방",
            "씨방 새", "멍 청이", "미친1새끼", "저^능아", "급1식충", "맘 충", "조건 만남", "원조^교제", "먹 튀",
        ];

        Assert.All(names, name => Assert.True(FobiddenWord.IsFobidden(name), name));
    }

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

    [Fact]
    public void Ordinary_names_that_hide_a_short_word_pass_in_both_languages()
    {
        string[] names =
        [
            // shit, sex, cunt, rape, rapist, cum, semen, tit, anal, orgy, horny, pedo, moron, prick, slag
            "Yamashita", "Kinoshita", "Yoshiteru", "Middlesex", "Sexton", "Essex Boy", "Scunthorpe", "Grapes", "Parapet",
            "Therapist", "Document", "Cucumber", "Basement", "Horsemen", "Petite", "Canal", "Georgy", "Thorny", "THORNY", "Torpedo",
            "Moroni", "Prickle", "Slagshell",
            // coon, spic, paki, jap, arse, wank, bugger, phuk, fuk, staff, GM, mod, heil, aryan, www, hell
            "Raccoon", "Cocoon", "Spice", "Pakistan", "PAKISTAN", "Japan", "Arsenal", "Marseille", "Swanky", "Debugger", "Phuket",
            "Fukuoka", "MAGMA", "ENIGMA", "Model", "Modern", "Heilig", "Aryan", "Meowww", "Hello", "Shell",
            // 새끼, 개새, 개색, 개같은, 보지, 자지, 나치, 메갈, 일베, 오피, 로리, 누드, 디저, 토토, 야스, 졸라, 걸레, 얼싸, 벙어리
            "새끼곰", "고양이새끼", "안개새벽", "무지개색", "무지개같은", "보지마", "돌보지마", "자지마", "혼자지만", "나치킨", "메갈로돈",
            "제일베스트", "오피스", "플로리다", "누드김밥", "디저트", "토토로", "야스오", "졸라맨", "물걸레", "얼싸안고", "벙어리장갑",
            // 애비, 엄창, 니엄마, 홍보, 구독, 니밀, 운영, 공지, 텔레, 카카오, 디코, 한남, 페도, 자위, 안싸, 따먹, 애널, 물빨, 닭처, 짱개
            "애비게일", "엄창호", "하니엄마", "홍보람", "야구독수리", "허니밀크", "행운영원", "성공지름길", "텔레비전", "카카오닙스",
            "멜로디코드", "한남동", "페도라", "가자위로", "안싸워요", "땅따먹기", "애널리스트", "물빨래", "닭처럼", "짱개구리",
            // 씨, 시바, 개, 병, 미친, 새끼 in ordinary words
            "아저씨", "씨앗", "발바닥", "개나리", "개미왕", "조개구이", "꽃병", "병원놀이", "날개소리", "불꺼진방",
            // harlot, injun, squaw, loser, dumb, jerk, pimp, moron, nazi, staff, mod, GM; 바보, 쓰레기, 니엄마
            "Charlotte", "CHARLOTTE", "Injun", "Kim Injun", "Squawk", "Closer", "CLOSER", "Dumbo", "Mr Dumbo", "Beef Jerky",
            "Pimple", "Elder Moroni", "Nazira", "Falstaff", "Top Model", "GMod", "바보온달", "쓰레기통", "하니엄마가",
            // GM before a letter, in capitals and in names run together
            "DOGMA", "PYGMY", "SEGMENT", "FIGMENT", "BigMan", "KingMax", "EggMan",
            // shit, cunt, nazi, sex, rape, coon, spic, jap, staff, dumb; 새끼, 나치, 메갈, 짱개, now refused alone
            "YOSHITO", "Matsushita", "Ishita", "SCUNTHORPE", "Nazia", "NAZIA", "Ashkenazi", "Wessex", "Drapes", "Trapeze",
            "Tycoon", "Spicy", "Japanese", "Flagstaff", "Dumbledore", "새끼손가락", "새끼줄", "새끼고양이", "나치즈", "메갈로돈",
            "짱개구리",
        ];

        Assert.DoesNotContain(names, FobiddenWord.IsFobidden);
    }

    [Fact]
    public void Names_of_the_creatures_and_places_pass_in_both_languages()
    {
        string[] ids =
        [
            .. GameData.characterData.characters.Concat(GameData.monsterData.characters).Select(row => row.stringIndex),
            .. Enumerable.Range(1, GameData.stageData.GetMapCount()).Select(TextId.MapName),
            .. Enumerable.Range(1, GameData.waveData.GetWaveMapCount()).Select(TextId.WaveMapName),
        ];
        var names = new[] { LocalManager.English, LocalManager.Korean }
            .Select(language => JsonParser.LoadJsonFileResourceAES<LocalizationData>($"json/Localization_{language}")!.items)
            .SelectMany(table => table.Where(item => ids.Contains(item.key)).Select(item => item.value))
            .ToList();

        Assert.Equal(2 * ids.Distinct().Count(), names.Count);
        Assert.DoesNotContain(names, FobiddenWord.IsFobidden);
    }
}
