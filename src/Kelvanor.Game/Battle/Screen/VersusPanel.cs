using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>One side of the versus intro: a player's name, score and strongest characters.</summary>
public sealed class VersusPanel : View
{
    private const int ChampionCount = 3;

    private readonly Flow champions;

    public VersusPanel(string face, Label name, Label score) => Layout(
        Picture(face, Column(
                champions = Row().Gap(-30).Height(330),
                name.FontSize(76).Plain(),
                Picture(Theme.Pill, Row(Icon(Icons.Trophy, 84), score.Colored(Theme.Gold))).Size(360, 88)).Gap(8))
            .Size(980, 600).Padding(new Insets(40, 10, 40, 40)));

    public void ShowChampions(Deck? lineUp) => champions.Containing(
        (lineUp?.deckDatas ?? [])
            .Select(entry => GameData.characterData.GetCharacter(entry.characterIndex)).OfType<CharacterData>().Distinct()
            .OrderByDescending(character => character.powerRating).Take(ChampionCount)
            .Select((character, place) => Icon(character.LargePortrait, 320).With(new Bob(8, phase: (float)place / ChampionCount))));
}
