using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Keeps the place of a map page until the player swipes near it.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/StageUIUnitEmpty")]
public sealed class StageUIUnitEmpty : View
{
    public StageUIUnitEmpty() => Layout(Stack().Width(PopupUIStage.PageWidth));
}
