using Kelvanor.Game.Net;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    private static readonly List<(MailUnit Mail, Routine Request)> mailActions = [];

    /// <summary>Units of claimed mails whose answers are outstanding. Their places in the army are spoken for.</summary>
    public static int UnitsOnTheirWay => mailActions.Where(action => !action.Request.IsDone).Sum(action => UnitsIn(action.Mail));

    /// <summary>How many units join the army when the mail is claimed. A nest keeps its unit until it is hatched.</summary>
    public static int UnitsIn(MailUnit mail) =>
        mail.item_code is not (CHESTBOX_NORMAL or CHESTBOX_SILVER)
        && itemData.GetItem(mail.item_code)?.itemType is ItemKind.Unit or ItemKind.Box ? mail.item_count : 0;

    public static bool GetMailListFromServer(Action<WebRequest, bool>? callback) =>
        StartIfLoggedIn(GameNetwork.RequestGetMailList(callback));

    public static bool GetMailCountFromServer(Action<WebRequest, bool>? callback) =>
        Start(GameNetwork.RequestGetMailCount(callback));

    /// <summary>Claims or deletes a mail of the loaded list; the outcome goes to <see cref="mailActionCallback"/>.</summary>
    public static bool ReceiveMail(int mailIndex, Action<bool, CharacterData?>? newCharacterCallback)
    {
        if (!IsLoggedIn || mailList?.Getmail(mailIndex) is not { } mail)
            return false;

        var request = GameNetwork.RequestReceiveMail(mailIndex, mailActionCallback, mail, newCharacterCallback);
        mailActions.RemoveAll(action => action.Request.IsDone);
        mailActions.Add((mail, RequestRunner.DoRoutine(request)));
        return true;
    }

    public static void InitMailList() => mailList = null;
}
