using Kelvanor.Game.Net;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    private static readonly List<(MailUnit Mail, Routine Request)> mailActions = [];

    /// <summary>Mails that the server has handed over, until a list fetched since then shows that they are gone.</summary>
    private static readonly HashSet<int> takenMails = [];

    /// <summary>Units of claimed mails whose answers are outstanding. Their places in the army are spoken for.</summary>
    public static int UnitsOnTheirWay => mailActions.Where(action => !action.Request.IsDone).Sum(action => UnitsIn(action.Mail));

    /// <summary>How many units join the army when the mail is claimed. A nest keeps its unit until it is hatched.</summary>
    public static int UnitsIn(MailUnit mail) =>
        mail.item_code is not (CHESTBOX_NORMAL or CHESTBOX_SILVER)
        && itemData.GetItem(mail.item_code)?.itemType is ItemKind.Unit or ItemKind.Box ? mail.item_count : 0;

    public static bool GetMailListFromServer(Action<WebRequest, bool>? callback)
    {
        // The server handed these over before it was asked for this list, which therefore no longer holds them.
        int[] settled = [.. takenMails];
        return StartIfLoggedIn(GameNetwork.RequestGetMailList((request, isSuccess) =>
        {
            if (isSuccess)
                takenMails.ExceptWith(settled);
            callback?.Invoke(request, isSuccess);
        }));
    }

    public static bool GetMailCountFromServer(Action<WebRequest, bool>? callback) =>
        Start(GameNetwork.RequestGetMailCount(callback));

    /// <summary>The mail's claim or deletion waits for its answer, or has been granted: it is not to be sent again.</summary>
    public static bool IsMailOnItsWay(int mailIndex) =>
        takenMails.Contains(mailIndex) || mailActions.Any(action => action.Mail.idx == mailIndex && !action.Request.IsDone);

    /// <summary>Claims or deletes a mail of the loaded list; the outcome goes to <see cref="mailActionCallback"/>.</summary>
    public static bool ReceiveMail(int mailIndex, Action<bool, CharacterData?>? newCharacterCallback)
    {
        if (!IsLoggedIn || IsMailOnItsWay(mailIndex) || mailList?.Getmail(mailIndex) is not { } mail)
            return false;

        var answered = mailActionCallback;
        var request = GameNetwork.RequestReceiveMail(mailIndex, Record, mail, newCharacterCallback);
        mailActions.RemoveAll(action => action.Request.IsDone);
        mailActions.Add((mail, RequestRunner.DoRoutine(request)));
        return true;

        void Record(WebRequest? request, MailActionResultType result)
        {
            if (result is MailActionResultType.Success or MailActionResultType.RecieveWrongItem)
                takenMails.Add(mailIndex);
            answered?.Invoke(request, result);
        }
    }

    public static void InitMailList() => mailList = null;
}
