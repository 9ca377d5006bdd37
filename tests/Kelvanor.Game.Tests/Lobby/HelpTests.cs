/*
 * Covers the two kinds of help: the growth advice shown in the lobby after a defeat, and the
 * picture guide opened from a stage. Each test makes its own pilot, as one of them has to choose
 * the language before the game starts. The pilot plays through clicks, and the checks read the
 * texts, pictures and views then shown.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class HelpTests
{
    [Fact]
    public void Advice_follows_each_defeat_once_until_it_is_turned_off()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        pilot.ReturnDefeated();
        pilot.ClickText(TextId.Close);
        // A reload without a new defeat must not bring back the advice that was just closed.
        pilot.ReloadLobby();
        Assert.Empty(pilot.Shown<GrowthHelpController>());

        pilot.ReturnDefeated();
        // This click needs the advice in view, so it also proves that a second defeat shows it
        // again before it is turned off.
        pilot.ClickText(TextId.GrowthStopShowing);
        pilot.ReturnDefeated();
        Assert.Empty(pilot.Shown<GrowthHelpController>());
    }

    [Fact]
    public void Advice_shows_one_page_at_a_time_and_leads_to_the_shop()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        pilot.ReturnDefeated();
        var advice = pilot.Find<GrowthHelpController>();
        string[] marks = [TextId.GrowthBoardTitle, TextId.GrowthPlaceTip1, TextId.GrowthGoToShop];
        foreach (var (tab, mark) in new[] { TextId.GrowthMergeTab, TextId.GrowthPlaceTab, TextId.GrowthShopTab }.Zip(marks))
        {
            pilot.ClickText(tab, within: advice);
            // Each mark is a text found on one page. Filtering all three and expecting a single
            // one proves the page opened and the other two are hidden.
            Assert.Equal([mark], marks.Where(text => pilot.Sees(text)));
        }

        pilot.ClickText(TextId.GrowthGoToShop);
        Assert.False(advice.Exists());
        Assert.Equal(CenterMenuType.Shop, pilot.Find<MainLobbyUIController>().CurrentMenu);
    }

    [Theory]
    [InlineData("en", "En")]
    [InlineData("ko", "")]
    public void Guide_pages_through_every_picture_in_the_players_language(string language, string suffix)
    {
        using var pilot = new Pilot(new PilotOptions { Language = language });
        pilot.EnterLobby();
        pilot.JumpToStage(1, 1);
        pilot.ClickIcon(Icons.Help);
        string[] topics = [TextId.GrowthBoardTopic, TextId.GrowthInventoryTopic, TextId.GrowthMergeAllTopic];
        foreach (var (topic, name) in topics.Index())
        {
            pilot.ClickText(name, within: pilot.Find<ArmyGrowthController>());
            // The null arrow stands for the page a topic opens on. The walk ends on page 2, so the
            // next topic must start again at page 1 rather than keep the place.
            foreach (var (arrow, page) in new[] { (null, 1), (Icons.Next, 2), (Icons.Next, 3), (Icons.Back, 2) })
            {
                if (arrow is not null)
                    pilot.ClickIcon(arrow);

                var sprites = pilot.Shown<Picture>().Select(picture => picture.Sprite?.Path).ToList();
                // Index counts topics from 0 and the picture names count from 1: the first topic's
                // page 2 in English is Help_Img_Merge1_2En, and in Korean Help_Img_Merge1_2.
                Assert.Contains($"UITexture/Lobby/Help_Img_Merge{topic + 1}_{page}{suffix}", sprites);
                Assert.Contains($"{page} / 3", pilot.Texts);
                // Back is missing on page 1 and Next on page 3, while page 2 has both.
                Assert.Equal((page > 1, page < 3), (sprites.Contains(Icons.Back), sprites.Contains(Icons.Next)));
            }
        }
    }

    [Fact]
    public void Battle_waits_while_the_guide_is_read()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        pilot.Recruit(Journeys.EveryFamily(tier: 3));
        pilot.JumpToStage(1, 1);
        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.ClickIcon(Icons.Help);
        // This wait equals the limit given to the battle after the guide closes, so a battle
        // running on behind the guide would have shown its result by now.
        pilot.Wait(30);
        Assert.False(pilot.BattleScreen.IngameResult.Visible);

        pilot.ClickIcon(Icons.Close);
        pilot.AwaitResult(seconds: 30);
        Assert.True(pilot.Sees(TextId.Victory));
    }
}
