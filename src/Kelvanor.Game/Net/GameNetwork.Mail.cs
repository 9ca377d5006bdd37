using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

public static partial class GameNetwork
{
    public static IEnumerator<Wait> RequestGetMailList(Action<WebRequest, bool>? callback) =>
        Get("mail/list/", callback, text => Store(ReadArray<MailList>("mailList", text), ref GameData.mailList));

    public static IEnumerator<Wait> RequestGetMailCount(Action<WebRequest, bool>? callback) =>
        Get("mail/count/", callback, text => Store(Json.Read<MailCount>(text)?.mailCount, ref GameData.mailCount));

    /// <summary>Claims a mail's attachment, or deletes a mail that has none.</summary>
    public static IEnumerator<Wait> RequestReceiveMail(
        int mailIndex, Action<WebRequest?, MailActionResultType>? callback, MailUnit? mUnit,
        Action<bool, CharacterData?>? newCharacterCallback)
    {
        if (mUnit is null)
            return RefuseMailAction(callback);

        return Exchange(
            () => mUnit.HasAttachment
                ? GetWebRequestGet(PlayerUrl($"mail/attach/{mailIndex}-"))
                : GetWebRequestDelete(PlayerUrl($"mail/delete/{mailIndex}-")),
            (request, isAskerThere) =>
            {
                // The server has handed the attachment over, so the army takes it wherever the player has gone.
                var result = FinishMailAction(request, mUnit, isAskerThere ? newCharacterCallback : null);
                if (isAskerThere)
                    callback?.Invoke(request, result);
            });
    }

    private static IEnumerator<Wait> RefuseMailAction(Action<WebRequest?, MailActionResultType>? callback)
    {
        callback?.Invoke(null, MailActionResultType.SendFail);
        yield break;
    }

    private static MailActionResultType FinishMailAction(
        WebRequest request, MailUnit mail, Action<bool, CharacterData?>? newCharacterCallback)
    {
        if (request.Failed)
            return mail.HasAttachment ? MailActionResultType.RecieveFail : MailActionResultType.DeleteFail;

        bool isRefused = mail.HasItem && !GameData.EarnItem(mail.item_code, mail.item_count, newCharacterCallback);
        // Only asks for a redraw, so it is as safe for a lobby that has gone as it is right for one loaded since.
        GameData.mainUIUpdatecallback?.Invoke(UpdateUIType.TopUI);
        return isRefused ? MailActionResultType.RecieveWrongItem : MailActionResultType.Success;
    }

    /// <summary>The server's answer with the number of waiting mails.</summary>
    public sealed class MailCount
    {
        public int? mailCount;
    }
}
