/*
 * Shows a ranking by damage as a heading row and up to five lines. Show sorts the statistics,
 * removes the old lines and builds new ones through Line, which finds the portrait with Fighter.
 * The heading and the lines both go through Columns, which keeps them aligned.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>The five characters that dealt the most damage in a battle.</summary>
public sealed class TopFiveTable : View
{
    private const int RowCount = 5;
    private const float PortraitSize = 92;

    private readonly Flow Rank_Parent;

    /// <summary>
    /// The name heading is indented by the portrait's width plus 8, the gap between portrait and
    /// name in a line.
    /// </summary>
    public TopFiveTable() => Layout(Column(
        Subheading(Label().Localized(TextId.BattleTopFive)),
        Columns(Header(TextId.Rank), Header(TextId.Name).AlignLeft().Margin(left: PortraitSize + 8),
            Header(TextId.Kills), Header(TextId.Damage)),
        Rank_Parent = Column().Gap(2)).Gap(4));

    /// <param name="statistics">By the text id of a character's name.</param>
    public void Show(IEnumerable<KeyValuePair<string, CombatResult>> statistics)
    {
        // ToList fixes the order, so that best[0] below is the highest damage.
        var best = statistics.OrderByDescending(entry => entry.Value.DamageSum).Take(RowCount).ToList();
        // The table can be filled again, and without this the new lines would be added under the
        // old ones.
        Rank_Parent.DestroyChildren();
        foreach (var (place, (name, result)) in best.Index())
        {
            // A character with neither kills nor damage gets no line, so the table may have fewer
            // than five.
            if (result.KillCount > 0 || result.DamageSum > 0)
                Rank_Parent.Containing(Line(place, name, result, best[0].Value.DamageSum));
        }
    }

    /// <summary>
    /// The place counts from 0. The gauge is scaled to the best character: with 2000 as the most
    /// damage, 500 fills a quarter.
    /// </summary>
    private static Picture Line(int place, string nameId, CombatResult result, int mostDamage)
    {
        var damage = Gauge(Theme.FillRed, Caption(Formats.Number(result.DamageSum)).FontSize(TextSize.Note)).Margin(top: 44);
        (damage.MaxValue, damage.Value) = (mostDamage, result.DamageSum);
        // First place gets the gold card. Where no medal exists for a place, its number is written
        // instead.
        return Picture(place == 0 ? Theme.CardGold : Theme.Card, Columns(
                Icons.MedalOf(place + 1) is { } medal ? Stack(Icon(medal, 72)) : Caption($"{place + 1}").FontSize(TextSize.Body),
                Row(Icon(Fighter(nameId)?.Portrait, PortraitSize),
                    Caption(LocalManager.GetStr(nameId)).FontSize(TextSize.Detail).AlignLeft().Grow()).Gap(8),
                Caption($"{result.KillCount}").FontSize(TextSize.Small),
                damage))
            .Height(104).Padding(new Insets(0, 0, 0, 8));
    }

    // The tiers of a family may share a name, and then the highest on the board stands for them.
    private static CharacterData? Fighter(string nameId)
    {
        // Without a board the line-up is empty, and the first row with that name is used.
        var lineUp = StageManager.GetInstance.GetTileMap()?.CurrentDeck.deckDatas ?? [];
        var named = Array.FindAll(GameData.characterData.characters, row => row.stringIndex == nameId);
        // If tiers 1 and 3 share a name and both are in the deck, tier 3 is chosen; if only tier 1
        // is, tier 1. MaxBy gives null when none is in the deck, for example for an opponent's
        // unit, and the first row of that name steps in.
        return named.Where(row => lineUp.Any(entry => entry.characterIndex == row.characterIndex)).MaxBy(row => row.tier)
            ?? named.FirstOrDefault();
    }

    private static Label Header(string textId) => Caption().FontSize(TextSize.Fine).Colored(Theme.FadedInk).Localized(textId);

    /// <summary>
    /// The name column takes the width that the three fixed ones leave.
    /// </summary>
    private static Flow Columns(Element rank, Element name, Element kills, Element damage) =>
        Row(rank.Width(96), name.Grow(), kills.Width(96), damage.Width(240)).Gap(8).Padding(new Insets(14, 0, 24, 0));
}
