using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ArenaHelpPopup
{
    private readonly Label Title;
    private readonly Element MainPopup, DetailPopup;

    public ArenaHelpPopup() => Layout(
        Popup(Title = Heading(), HidePopup,
            MainPopup = Column(
                HelpTopic(Icons.Arena, TextId.ArenaHelpIntroTitle, TextId.ArenaHelpIntro),
                HelpTopic(Icons.Swords, TextId.ArenaHelpRulesTitle, TextId.ArenaHelpRule1, TextId.ArenaHelpRule2, TextId.ArenaHelpRule3),
                HelpTopic(Icons.Trophy, TextId.ArenaHelpPointsTitle, TextId.ArenaHelpPoints),
                HelpTopic(Icons.Attendance, TextId.ArenaHelpSeasonTitle, TextId.ArenaHelpSeason),
                Button(Theme.Secondary, ShowDetail, Icon(Icons.Scroll, 76), Label().Localized(TextId.Details)).Width(420)).Gap(14),
            DetailPopup = Column(
                PointsTable(Icons.Trophy, TextId.ArenaBasePoints, [TextId.ArenaMyScore, TextId.ArenaWin, TextId.ArenaLoss],
                    Bands(score => GameData.WinPoints(score), score => GameData.LossPoints(score))),
                PointsTable(Icons.Versus, TextId.ArenaScoreGap, [TextId.ArenaScoreGap, TextId.ArenaWinBonus, TextId.ArenaLossPenalty],
                    Bands(GameData.UpsetBonus, GameData.UpsetPenalty)))));

    private static Flow PointsTable(string icon, string titleId, string[] headingIds, IEnumerable<(string Range, int Win, int Loss)> bands) =>
        Column(
            Row(Icon(icon, 72), Caption().FontSize(42).Colored(Theme.Accent).Localized(titleId)).Gap(10),
            Table(headingIds, bands.Select(band => (Element[])
            [
                Caption(band.Range),
                Label($"+{band.Win}").FontSize(34).Colored(Theme.Lime),
                Label($"{-band.Loss}").FontSize(34).Colored(Theme.Coral),
            ]))).Gap(6);
}
