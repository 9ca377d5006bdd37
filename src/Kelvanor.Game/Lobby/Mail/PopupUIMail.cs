/*
 * Keeps the mailbox in step with the server. InitUI stores the controller, asks for the list and
 * draws what GameData holds at that moment; a successful answer only raises isNeedMailUpdate, and
 * the next Update rebuilds the rows. The answer to an action on a mail comes to
 * MailActionCallback, which loads the list again. Both callbacks ask whether the popup still
 * exists, since an answer can arrive after it has closed.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The mailbox. It shows the list last fetched, and fetches a new one on opening and after every action.</summary>
[ViewTemplate("prefab/LobbyUI/popup/MailPopup")]
public sealed partial class PopupUIMail : View
{
    private readonly List<MailUIUnit> mailUIList = [];
    private HomeUIController? homeController;
    /// <summary>
    /// Raised by the callbacks and lowered by Update, so several answers between two updates cost
    /// one redraw.
    /// </summary>
    private bool isNeedMailUpdate;

    public void InitUI(HomeUIController controller)
    {
        homeController = controller;
        LoadMailFromServer();
        UpdateMailList();
    }

    public void LoadMailFromServer()
    {
        GameData.mailActionCallback = MailActionCallback;
        // A false result is treated as a failed load: the player is told and the popup closes.
        if (GameData.GetMailListFromServer(MailListCallback))
            return;

        homeController?.popup.Tell(TextId.MailLoadFailed);
        homeController?.HideAllPopup(isInitHomeUI: false);
    }

    public void MailListCallback(WebRequest request, bool isSuccess)
    {
        if (!this.Exists())
            homeController?.CheckMailCount();
        else if (isSuccess)
            isNeedMailUpdate = true;
        else
            homeController?.popup.TellFailure(TextId.MailLoadFailed, request);
    }

    public void MailActionCallback(WebRequest? request, MailActionResultType result)
    {
        // A result without a failure text gives null here and goes straight on to the reload.
        if (FailureText(result) is { } textId)
        {
            homeController?.popup.Tell(textId);

            // New rows have their buttons back, even if the list cannot be fetched either.
            isNeedMailUpdate = true;
        }

        if (this.Exists())
        {
            LoadMailFromServer();
        }
        else
        {
            homeController?.CheckMailCount();
            homeController?.InitChestUI();
        }
    }

    public void UpdateMailList()
    {
        if (homeController is null || !this.Exists())
            return;

        mailUIList.ForEach(row => row.Root.Destroy());
        mailUIList.Clear();
        foreach (var mail in GameData.mailList?.mailList.Take(GameData.MAXMAILSHOW) ?? [])
        {
            var row = Spawn<MailUIUnit>(mailPopupBackground);
            row.SetMailUIUnit(mail, homeController);
            mailUIList.Add(row);
        }

        // Counts the rows drawn, not the mails held, so a list longer than MAXMAILSHOW counts as
        // MAXMAILSHOW.
        GameData.mailCount = mailUIList.Count;
        noMailNotice.Active = GameData.mailCount == 0;
        homeController.IsNeedUpdateMail = true;
    }

    public void HideMailPopup()
    {
        homeController?.HideAllPopup(isInitHomeUI: false);
        homeController?.UpdateMailButton();
        homeController?.InitChestUI();
    }

    protected override void Update()
    {
        if (!isNeedMailUpdate)
            return;

        isNeedMailUpdate = false;
        UpdateMailList();
    }

    private static string? FailureText(MailActionResultType result) => result switch
    {
        MailActionResultType.SendFail => TextId.MailLoadFailed,
        MailActionResultType.RecieveFail => TextId.MailClaimFailed,
        MailActionResultType.DeleteFail => TextId.MailDeleteFailed,
        MailActionResultType.RecieveWrongItem => TextId.MailWrongItem,
        _ => null,
    };
}
