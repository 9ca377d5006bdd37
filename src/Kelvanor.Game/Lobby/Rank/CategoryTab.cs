using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>One of the tabs that stand on a leaderboard.</summary>
public sealed class CategoryTab : View
{
    private const string categoryBtnActive = "UITexture/Common/Common_Tab_on";
    private const string categoryBtnInactive = "UITexture/Common/Common_Tab_off";

    private static readonly Color InactiveInk = Color.Hex(0x0464A3);

    private readonly Button button;
    private readonly Label text;

    public CategoryTab(string textId, Action clicked) =>
        Layout(button = Tab(clicked, text = Caption().FontSize(38).Localized(textId)).Height(92));

    public void SetCategoryButton(bool isActive)
    {
        button.Show(isActive ? categoryBtnActive : categoryBtnInactive);
        text.Color = isActive ? Theme.Ink : InactiveInk;
    }
}
