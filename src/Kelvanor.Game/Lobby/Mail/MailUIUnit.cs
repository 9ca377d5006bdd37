using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>One mail: an attachment to claim, or a message to delete.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/MailUIUnit")]
public sealed partial class MailUIUnit : View
{
    private const string LetterIcon = "UITexture/public/Common_Btn_Mail";

    /// <summary>The values of <see cref="MailUnit.mail_type"/> that have a title of their own.</summary>
    private const int DeliveryMail = 1, OrdinaryMail = 2;

    private HomeUIController? homeController;
    private int mailIndex;

    public void SetMailUIUnit(MailUnit mUnit, HomeUIController homeController)
    {
        (this.homeController, mailIndex) = (homeController, mUnit.idx);
        msgTitle.Text = LocalManager.GetStr(mUnit.mail_type switch
        {
            DeliveryMail => TextId.MailDelivery,
            OrdinaryMail => TextId.RarityCommon,
            _ => TextId.MailNotice,
        });
        itemCountCanvas.Active = receiveButton.Active = mUnit.HasAttachment;
        deleteButton.Active = !mUnit.HasAttachment;
        itemImage.Show(LetterIcon);
        if (mUnit.HasAttachment)
            ShowAttachment(mUnit);
        else
            ShowLetter(mUnit);
    }

    public void ReceiveMail()
    {
        int units = GameData.mailList?.Getmail(mailIndex) is { } mail ? GameData.UnitsIn(mail) : 0;
        if (units == 0 || homeController?.popup.CheckArmyRoom(units) == true)
            GameData.ReceiveMail(mailIndex, newCharacaterCallback);
    }

    public void DeleteMail() => GameData.ReceiveMail(mailIndex, null);

    /// <summary>Also after the mailbox has been closed: then the reveal shows over whatever is in view, and no mailbox follows.</summary>
    public void newCharacaterCallback(bool isNew, CharacterData? targetCharacter)
    {
        if (targetCharacter is null || !homeController.Exists())
            return;

        var next = homeController.IsReadingMail ? HidePopupNextUI.MailPopup : HidePopupNextUI.None;
        homeController.ShowNewCharacterPopup(targetCharacter.characterIndex, isNew, next);
    }

    private bool IsOnItsWay() => GameData.IsMailOnItsWay(mailIndex);

    // Only the server writes mail, so a letter may colour its words as the game's own texts do. What players write, such
    // as nicknames, is shown plain wherever it appears.
    private void ShowLetter(MailUnit mail)
    {
        itemImage.At(Anchor.Center, y: 4);
        msgContent.FontSize(TextSize.Note).Text = mail.message ?? "";
    }

    private void ShowAttachment(MailUnit mail)
    {
        var item = GameData.itemData.GetItem(mail.item_code);
        if (item is not null)
            itemImage.Sprite = GameData.LoadItemImage(item);

        long worthOfOne = item?.itemType switch
        {
            ItemKind.Gold => item.addGold,
            ItemKind.Crystals => item.addGem,
            _ => 1,
        };
        string name = item is null ? "Unknown" : mail.HasItem ? LocalManager.GetStr(item.stringIndex) : "";
        itemCountText.Text = $"{mail.item_count * worthOfOne}";
        msgContent.Text = $"{name} x {Formats.Number(mail.item_count)}";
    }
}
