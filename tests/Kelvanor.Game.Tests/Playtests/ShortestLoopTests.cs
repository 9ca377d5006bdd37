using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Server.Limits;
using static Kelvanor.Game.Battle.StageManager;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Playtests;

/// <summary>
/// The server holds what pays or ranks to the pace of the fastest honest play, so these play the game as fast as it lets
/// itself be played: the strongest armies on the easiest battles, each button pressed in the first step in which it can be
/// reached, each tap a press and a release. A change that makes a loop of play shorter than the server's figure for it
/// fails here, and the figure must then follow.
/// </summary>
public sealed class ShortestLoopTests : PilotTest
{
    private const float Patience = 60;

    /// <summary>Enough loops to be past the first ones, which meet a tutorial and an ad loaded long before.</summary>
    private const int Loops = 3;

    public ShortestLoopTests() => pilot.EnterLobby();

    public static TheoryData<string, bool> ArmiesWithAndWithoutAd
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (string army in ArmyOf.Keys)
            {
                cases.Add(army, false);
                cases.Add(army, true);
            }

            return cases;
        }
    }

    public static TheoryData<string> Armies => [.. ArmyOf.Keys];

    /// <summary>
    /// The armies that end the easiest battles soonest: the strongest of every family, and a board of the quickest ranged
    /// striker, which reaches stage 1-1's foes from the front row and strikes every 0.8 s.
    /// </summary>
    private static Dictionary<string, Func<IEnumerable<int>>> ArmyOf => new()
    {
        ["the top tier of every family"] = () => [.. EveryFamily(TopTier), .. EveryFamily(TopTier), .. EveryFamily(TopTier)],
        ["the quickest ranged striker"] = () => Enumerable.Repeat(CharacterOf(family: 9, tier: TopTier), 30),
    };

    private static int TopTier => GameData.characterData.characters.Max(row => row.tier);

    private TimeSpan Now => pilot.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch;

    private bool IsFighting => Scenes.Current == SceneName.PlayStage && pilot.Shown<PlayStage>().Any(stage => stage.IsStageStart);

    private InGamePopupGameResult Result => pilot.BattleScreen.IngameResult;

    private static bool IsNextWaveReady => StageManager.GetInstance.CurrentChallengestate == ChallengeModeState.BattleWait;

    [Theory]
    [MemberData(nameof(ArmiesWithAndWithoutAd))]
    public void No_stage_from_its_Play_to_the_next_stages_Play_is_shorter_than_the_servers_battle(string army, bool isAdWatched)
    {
        pilot.Recruit(ArmyOf[army]());
        PlayNextStage(isFirst: true);

        var loops = Timed(() =>
        {
            if (isAdWatched)
                TapWhen(() => Result.Visible && PlatformServices.Ads.IsReady(AdManager.Placement), TextId.ResultWatchAd);
            else
                TapWhen(() => Result.Visible, TextId.ResultContinue);
            PlayNextStage(isFirst: false);
        });

        AssertNoShorter(loops, isAdWatched ? Pace.BattleWithAd : Pace.Battle);
    }

    [Theory]
    [MemberData(nameof(Armies))]
    public void No_challenge_run_is_shorter_than_the_servers_run_nor_a_wave_than_its_battle(string army)
    {
        pilot.Recruit(ArmyOf[army]());
        var waves = new List<TimeSpan>();
        StartRun(isFirst: true);

        // The easy map, of the fewest waves; Play cuts each countdown short.
        var runs = Timed(() =>
        {
            for (var wave = Now; !Result.Visible; wave = Now)
            {
                pilot.WaitUntil(() => Result.Visible || IsNextWaveReady, Patience);
                if (Result.Visible)
                    break;
                TapUntil(() => Reachable(TextId.PlayStage), () => IsFighting);
                waves.Add(Now - wave);
            }

            TapWhen(() => Result.Visible, TextId.ResultContinue);
            StartRun(isFirst: false);
        });

        AssertNoShorter(runs, Pace.Run);
        AssertNoShorter(waves, Pace.Battle);
    }

    [Theory]
    [MemberData(nameof(Armies))]
    public void No_arena_fight_is_shorter_than_the_servers_fight(string army)
    {
        pilot.UnlockArena();
        pilot.Recruit(ArmyOf[army]());
        StartFight(isFirst: true);

        var fights = Timed(() =>
        {
            TapWhen(() => Result.Visible, TextId.ResultContinue);
            StartFight(isFirst: false);
        });

        AssertNoShorter(fights, Pace.ArenaFight);
    }

    private static void AssertNoShorter(List<TimeSpan> loops, TimeSpan figure) => Assert.True(
        loops.Min() >= figure,
        $"Loops of {string.Join(", ", loops.Select(loop => $"{loop.TotalSeconds:0.000} s"))}; "
        + $"the server counts {figure.TotalSeconds} s");

    /// <summary>How long each of a few loops takes, from one Play to the next.</summary>
    private List<TimeSpan> Timed(Action loop)
    {
        var times = new List<TimeSpan>();
        for (int i = 0; i < Loops; i++)
        {
            var start = Now;
            loop();
            times.Add(Now - start);
        }

        return times;
    }

    /// <summary>From the lobby's home, or from the battle's result, to the next stage's Play.</summary>
    private void PlayNextStage(bool isFirst)
    {
        TapUntil(() => Reachable(TextId.PlayStage), () => Scenes.Current == SceneName.PlayStage);
        StartBattle(isFirst);
    }

    private void StartRun(bool isFirst)
    {
        TapUntil(() => Reachable(Icons.Challenge, isIcon: true), () => pilot.Shown<ChallengeUIController>().Any());
        var card = pilot.Find<ChallengeUIController>().ChallengeMapUIList[0];
        TapUntil(() => Reachable(card.PlayButton), () => Scenes.Current == SceneName.PlayStage);
        StartBattle(isFirst);
    }

    /// <summary>Against the weakest rival on offer.</summary>
    private void StartFight(bool isFirst)
    {
        TapUntil(() => Reachable(Icons.Arena, isIcon: true), () => pilot.Shown<ArenaUIController>().Any());
        TapUntil(() => Reachable(TextId.ArenaPlay), () => pilot.Shown<PvPUserUIUnit>().Any());
        var rivals = GameData.pvpList!.userList;
        var weakest = pilot.Shown<PvPUserUIUnit>().ElementAt(rivals.IndexOf(rivals.MinBy(rival => rival.mmr)!));
        TapUntil(() => Pilot.CanReach(weakest.NicknameText) ? weakest.NicknameText : null, () => IsMarked(weakest));
        TapUntil(() => Reachable(TextId.ArenaBattle), () => Scenes.Current == SceneName.PlayStage);
        StartBattle(isFirst);
    }

    /// <summary>The first battle places the army; the line-up stays for the next.</summary>
    private void StartBattle(bool isFirst)
    {
        if (isFirst)
            pilot.AutoPlace();
        TapUntil(() => Reachable(TextId.PlayStage), () => IsFighting);
    }

    /// <summary>Once the condition holds, taps the button with that text as soon as it can be reached.</summary>
    private void TapWhen(Func<bool> condition, string textId)
    {
        pilot.WaitUntil(condition, Patience);
        var before = Scenes.Current;
        TapUntil(() => Reachable(textId), () => Scenes.Current != before || !condition());
    }

    /// <summary>
    /// Taps the target in each step in which it can be reached, until the condition holds. A tutorial page is turned by any
    /// press.
    /// </summary>
    private void TapUntil(Func<Element?> target, Func<bool> done)
    {
        for (int left = (int)(Patience * Time.StepsPerSecond); !done(); left--)
        {
            Assert.True(left > 0, $"Nothing to press in {Scenes.Current}: {string.Join(" | ", pilot.Texts.Distinct())}");
            if (target() is { } element)
                pilot.Tap(element.ScreenPosition);
            else if (pilot.Shown<MergeTutorialPopup>().Any())
                pilot.Tap(Screen.Bounds.Center);
            else
                pilot.Step();
        }
    }

    private static Button? Reachable(Button button) => button.Interactable && Pilot.CanReach(button) ? button : null;

    private Button? Reachable(string textOrIcon, bool isIcon = false) => pilot.Shown<Button>().LastOrDefault(button =>
        Reachable(button) is not null && button.SelfAndDescendants().Any(item => isIcon
            ? item is Picture { IsActiveInHierarchy: true } picture && IsSprite(picture, textOrIcon)
            : item is Label { IsActiveInHierarchy: true } label && label.Text == LocalManager.GetStr(textOrIcon)));

    private static bool IsMarked(PvPUserUIUnit row) =>
        row.Root.SelfAndDescendants().Any(item =>
            item is Picture { IsActiveInHierarchy: true } mark && IsSprite(mark, Icons.Check));

    private static bool IsSprite(Picture picture, string sprite) =>
        sprite.Equals(picture.Sprite?.Path, StringComparison.OrdinalIgnoreCase);
}
