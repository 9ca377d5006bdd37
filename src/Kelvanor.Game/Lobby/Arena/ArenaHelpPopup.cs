using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Explains the arena and, on a second page, how its points are reckoned.</summary>
[ViewTemplate("prefab/LobbyUI/popup/ArenaHelpPopup")]
public sealed partial class ArenaHelpPopup : View
{
    /// <summary>A score beyond which no rule of the points changes.</summary>
    private const int HighestScore = 1000;

    private ArenaUIController? arenaController;

    public void Init(ArenaUIController _arenaController)
    {
        arenaController = _arenaController;
        ShowPage(MainPopup, TextId.ArenaHelpTitle);
    }

    public void ShowDetail() => ShowPage(DetailPopup, TextId.ArenaPointsTitle);

    public void HidePopup() => arenaController?.HideHelpPopup();

    /// <summary>
    /// The ranges of scores over which two rules stay the same, so that the tables cannot differ from the rules.
    /// </summary>
    private static IEnumerable<(string Range, int Win, int Loss)> Bands(Func<int, int> win, Func<int, int> loss) =>
        Enumerable.Range(0, HighestScore + 1).GroupBy(score => (Win: win(score), Loss: loss(score))).Select(band =>
            (band.Last() == HighestScore ? $"{band.First()}+" : $"{band.First()} ~ {band.Last()}", band.Key.Win, band.Key.Loss));

    private void ShowPage(Element page, string titleId)
    {
        Title.Text = LocalManager.GetStr(titleId);
        (MainPopup.Active, DetailPopup.Active) = (page == MainPopup, page == DetailPopup);
    }
}
