/*
 * Redeems a coupon: ShowCouponPopup opens the page with an empty field, CouponButtonclicked sends
 * what was typed, and CouponCallback turns the answer into a text id. Conclude then tells the
 * player and goes back to the main settings page.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUISetting
{
    /// <summary>The text for a result code of the coupon service.</summary>
    public static string CouponMessage(string code) => code switch
    {
        "0" => TextId.CouponRedeemed,
        "-4000205" or "-100004" or "-100002" => TextId.CouponUnknown,
        "-100005" => TextId.CouponAlreadyUsed,
        "-100007" or "-100008" => TextId.CouponExpired,
        "-100011" => TextId.CouponUnavailable,
        _ => TextId.CouponFailed,
    };

    public void ShowCouponPopup()
    {
        (couponInputText.Text, couponInputText.Hint.Text) = ("", LocalManager.GetStr(TextId.CouponHint));
        ShowPage(couponPopup);
    }

    public void CouponButtonclicked()
    {
        if (couponInputText.Text.Length == 0)
            homeController?.popup.Tell(TextId.CouponPrompt);
        else
            GameData.RequestVerifyCoupon(CouponCallback, couponInputText.Text);
    }

    /// <summary>
    /// Polled by the confirm button of the coupon page. The waiting claim is held by GameData and
    /// not by this popup.
    /// </summary>
    private static bool IsRedeeming() => GameData.couponClaim.IsWaiting;

    private void CouponCallback(WebRequest www)
    {
        // The result code is read only from a request that went through; a failed one gets the
        // same general text as an unlisted code.
        string textId = www.Failed ? TextId.CouponFailed : CouponMessage(www.Text);
        if (textId == TextId.CouponRedeemed)
            homeController?.CheckMailCount();
        Conclude(textId);
    }
}
