/*
 * Checks how the main lobby frame changes its centre tab. The constructor brings a new pilot into
 * the lobby before each test, and the tests then call ChangeCenterMenu directly and judge its
 * result by what is on screen.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class FrameTests : PilotTest
{
    public FrameTests() => pilot.EnterLobby();

    private MainLobbyUIController Frame => pilot.Find<MainLobbyUIController>();

    /// <summary>The filter bar is shown only over the list of units, not over the collection.</summary>
    private bool ShowsUnitList => pilot.Shown<ArmyTabUIUnit>().Any();

    [Fact]
    public void Tab_already_shown_is_left_as_it_is_and_another_is_opened_afresh()
    {
        pilot.ClickIcon(Icons.Army);
        pilot.ClickText(TextId.MyUnits);

        // Asking for the tab already in view returns false and must not reset it, so the unit list
        // picked inside it stays.
        Assert.False(Frame.ChangeCenterMenu(CenterMenuType.Army));
        pilot.Step();
        Assert.True(ShowsUnitList);

        pilot.ClickIcon(Icons.Home);
        // Home comes in between, so this is a real change: it returns true and the earlier choice
        // of list is gone.
        Assert.True(Frame.ChangeCenterMenu(CenterMenuType.Army));
        pilot.Step();
        Assert.False(ShowsUnitList);
    }

    [Theory]
    [InlineData(CenterMenuType.Army)]
    [InlineData(CenterMenuType.Shop)]
    [InlineData(CenterMenuType.Challenge)]
    public void Every_change_of_tab_redraws_the_currencies(CenterMenuType menu)
    {
        GameData.coin += 12_345;
        GameData.cash += 678;
        pilot.Step();
        // The sums were changed without telling the screen. This shows the old coin figure is
        // still drawn, so the new one seen later comes from the tab change.
        Assert.DoesNotContain(Formats.Number(GameData.coin), pilot.Texts);

        Frame.ChangeCenterMenu(menu);
        pilot.Step();
        Assert.Contains(Formats.Number(GameData.coin), pilot.Texts);
        Assert.Contains(Formats.Number(GameData.cash), pilot.Texts);
    }
}
