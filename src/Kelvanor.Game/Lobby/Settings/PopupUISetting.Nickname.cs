/*
 * Changes the player's nickname for crystals. ChangeNicknameButtonClicked checks the typed name
 * with Objection and either tells the reason against it or asks for confirmation.
 * ChangeNicknameConfirmed then orders the name through the lobby's Checkout, whose state also
 * drives the button, and ChangeNicknamCallback reports the outcome.
 */
using System.Text.RegularExpressions;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUISetting
{
    private const int NicknamePrice = GameData.PRICE_NICKCHANGE_CASH;
    private const int ShortestNickname = 4;
    /// <summary>
    /// Both limits are allowed lengths: 4 and 8 characters pass, 3 and 9 are refused.
    /// </summary>
    private const int LongestNickname = 8;
    private const string NicknameAccepted = "1";

    /// <summary>
    /// Matches one character outside the set, so a single hit is enough to refuse a name. Complete
    /// Hangul syllables are in the set, a lone consonant such as ㄱ is not.
    /// </summary>
    [GeneratedRegex("[^ ^0-9a-zA-Z가-힣]")]
    private static partial Regex RefusedCharacter { get; }

    /// <summary>
    /// Null without a home controller; an order then goes nowhere and NicknameOrder reports that
    /// nothing is awaited.
    /// </summary>
    private Checkout? Checkout => homeController?.mainController.Checkout;

    public void ShowChangeNick()
    {
        nicknameCurrentNickname.Text = GameData.UserNick;
        nicknameNewNickname.Hint.Text = LocalManager.GetStr(TextId.NicknameHint);
        nicknameDescription2.Text = LocalManager.Format(TextId.NicknamePrice, NicknamePrice);
        ShowPage(nicknamePopup);
    }

    public void ChangeNicknameButtonClicked()
    {
        string nickname = nicknameNewNickname.Text;
        // Objection returns its first reason only, in the order length, characters, forbidden
        // words, crystals: a name of three letters is called too short even if the crystals are
        // lacking too.
        if (Objection(nickname) is { } textId)
            homeController?.popup.Tell(textId);
        else
            homeController?.popup.ShowMessageBoxYesNoTwoButton(
                LocalManager.Format(TextId.NicknameConfirm, nickname), ChangeNicknameConfirmed);
    }

    public void ChangeNicknameConfirmed()
    {
        string nickname = nicknameNewNickname.Text;
        Checkout?.OrderNickname(nickname, ChangeNicknamCallback);
    }

    private Awaiting NicknameOrder() => Checkout?.NicknameState ?? Awaiting.Nothing;

    /// <returns>The text that says why the player cannot have that nickname, if there is a reason.</returns>
    private static string? Objection(string nickname) => nickname switch
    {
        { Length: < ShortestNickname or > LongestNickname } => TextId.NicknameBadLength,
        _ when RefusedCharacter.IsMatch(nickname) => TextId.NicknameBadCharacter,
        _ when FobiddenWord.IsFobidden(nickname) => TextId.NicknameForbidden,
        _ when GameData.cash < NicknamePrice => TextId.NotEnoughCrystals,
        _ => null,
    };

    private void ChangeNicknamCallback(WebRequest www)
    {
        // Only the answer "1" means success. A request that failed is reported as a failed change,
        // any other answer as a name already taken.
        if (www.Failed || www.Text != NicknameAccepted)
        {
            Conclude(www.Failed ? TextId.NicknameChangeFailed : TextId.NicknameTaken);
            return;
        }

        homeController?.mainController.IsNeedUpdateTopUI = true;
        Conclude(TextId.NicknameChanged);
    }
}
