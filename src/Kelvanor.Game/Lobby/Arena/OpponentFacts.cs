/*
 * Turns an opponent's data into the texts and picture that the arena's screens show, with a
 * substitute wherever something is unknown. The members are extensions, so those on a rank entry
 * can be called even when it is null.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>What the arena's screens say about an opponent, of whom anything may be unknown.</summary>
internal static class OpponentFacts
{
    /// <summary>
    /// A user's mmr of -1 means unknown and is shown as words, not as a number.
    /// </summary>
    private const int UnknownPower = -1;

    extension(PvPUser user)
    {
        public string NameText => GameData.GetNickName(user.nickname, user.usn);

        public string PowerText => user.mmr == UnknownPower ? LocalManager.GetStr(TextId.PowerUnknown) : Formats.Number(user.mmr);

        // A missing deck gives no units, and units whose character is not in the game's data are
        // dropped. The query runs anew each time it is enumerated.
        public IEnumerable<ArmyData> StrongestUnits =>
            user.GetTargetDeck()?.GetHighCPListFromDeck().Where(unit => CharacterOf(unit) is not null) ?? [];

        /// <summary>The strongest unit's portrait, which stands for its owner.</summary>
        public string Avatar => user.StrongestUnits.Select(CharacterOf).FirstOrDefault()?.Portrait ?? Icons.Guest;
    }

    extension(RankingGamebase? entry)
    {
        // Halves round away from zero, so 12.5 becomes 13; the default rounding would give 12.
        public string ScoreText =>
            entry is null ? Formats.Nothing : Formats.Number((long)MathF.Round(entry.score, MidpointRounding.AwayFromZero));

        // A rank of 0 or less counts as no rank.
        public string RankText => entry is { rank: > 0 } ? Formats.Number(entry.rank) : Formats.Nothing;
    }

    private static CharacterData? CharacterOf(ArmyData unit) => GameData.characterData.GetCharacter(unit.characterIndex);
}
