using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>One side of the versus intro: a player's name, score and strongest characters.</summary>
public sealed class VersusPanel : View
{
    /// <summary>Where the champions stand, strongest first, and how large they are.</summary>
    private static readonly (float X, float Y, float Size)[] Places = [(0, -36, 470), (-300, 6, 330), (300, 6, 330)];

    private readonly Element champions;

    public VersusPanel(string ribbon, Label name, Label score) => Layout(
        Stack(
            Picture(Theme.Podium).Size(960, 203).At(Anchor.Bottom, y: 130),
            champions = Stack().Margin(bottom: 190),
            Ribbon(name.FontSize(TextSize.Title).Plain(), ribbon).Size(860, 150).Padding(new Insets(130, 4, 130, 34))
                .At(Anchor.Bottom, y: 36),
            Picture(Theme.Pill, Row(Icon(Icons.Trophy, 72), score.FontSize(TextSize.Button).Colored(Theme.Gold)))
                .Size(300, 80).At(Anchor.Bottom, y: -22))
            .Size(980, 640));

    // The strongest comes last, to stand in front.
    public void ShowChampions(Deck? lineUp) => champions.Containing(
        (lineUp?.deckDatas ?? [])
            .Select(entry => GameData.characterData.GetCharacter(entry.characterIndex)).OfType<CharacterData>().Distinct()
            .OrderByDescending(character => character.powerRating)
            .Zip(Places, (character, place) =>
                Icon(character.LargePortrait, place.Size).At(Anchor.Bottom, place.X, place.Y)
                    .With(new Bob(6, phase: place.X / Screen.Width)))
            .Reverse());
}
