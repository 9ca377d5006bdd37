using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>One of the tabs that stand on a leaderboard.</summary>
public sealed class CategoryTab : View
{
    private readonly Button button;
    private readonly Label text;

    public CategoryTab(string textId, Action clicked) =>
        Layout(button = Tab(clicked, text = Caption().FontSize(TextSize.Small).Localized(textId)).Height(92));

    public void SetCategoryButton(bool isActive) => button.SelectTab(text, isActive);
}
