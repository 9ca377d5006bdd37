/*
 * Loses a battle and opens each tab of the advice that follows, then enters stage 1-1 and leafs
 * through the guide behind its help icon. Each yield hands control to ShotsCommand.Run, which
 * renders the screen as it stands, so a yield must follow the clicks that bring its screen up.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>The advice after a defeat, and every page of the picture guide.</summary>
public sealed class HelpShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.ReturnDefeated();
        (string Tab, string Name)[] pages =
            [(TextId.GrowthMergeTab, "merge"), (TextId.GrowthPlaceTab, "formation"), (TextId.GrowthShopTab, "shop")];
        foreach (var (tab, name) in pages)
        {
            pilot.ClickText(tab, within: pilot.Find<GrowthHelpController>());
            yield return $"growth-{name}";
        }

        pilot.JumpToStage(1, 1);
        pilot.ClickIcon(Icons.Help);
        var guide = pilot.Find<ArmyGrowthController>();
        foreach (string topic in new[] { TextId.GrowthBoardTopic, TextId.GrowthInventoryTopic, TextId.GrowthMergeAllTopic })
        {
            pilot.ClickText(topic, within: guide);
            for (int page = 1; page <= ArmyGrowthController.MAXPAGE; page++)
            {
                // A topic opens on its first page, so it takes MAXPAGE pictures but only MAXPAGE -
                // 1 clicks on Next.
                if (page > 1)
                    pilot.ClickIcon(Icons.Next);

                yield return $"guide-{guide.MainPage + 1}-{page}";
            }
        }
    }
}
