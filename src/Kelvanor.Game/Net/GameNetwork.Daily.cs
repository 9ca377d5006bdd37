using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

// Attendance, the limits on plays, and coupons.
public static partial class GameNetwork
{
    /// <summary>An answer that is no complete calendar clears the stored one, so that the home tab asks again.</summary>
    public static IEnumerator<Wait> RequestGetAttendanceInfo(Action<WebRequest, bool>? callback) =>
        Get("users/attendance/info/", callback, text => (GameData.myAttendance = Json.Read<UserAttendance>(text)) is not null);

    public static IEnumerator<Wait> ReceiveAttendanceReward(Action<WebRequest, bool>? callback) =>
        Get("users/attendance/reward/", callback, _ => true);

    public static IEnumerator<Wait> RequestGetModePlayCount(Action<WebRequest, bool>? callback) =>
        Get("users/getMode/", callback, text =>
            Store(ReadArray<ModePlayCountArray>("array", text)?.array?.FirstOrDefault(), ref GameData.myModePlayCount));

    public static IEnumerator<Wait> UpdateModePlayCount(Action<WebRequest>? callback, int modeNum) =>
        Put("users/updateMode/", callback, () => new() { ["modeNum"] = Digits(modeNum) });

    public static IEnumerator<Wait> RequestGetPvPPlayCount(Action<WebRequest, bool>? callback) =>
        Get("users/getPVPCount/", callback, text => Store(ReadNumber(text), ref GameData.PvPModePlayCount));

    public static IEnumerator<Wait> UpdatePvPPlayCount(Action<WebRequest>? callback) =>
        Send(() => GetWebRequestGetPut(PlayerUrl("users/updatePVPCount/"), null), callback);

    /// <summary>The answer's text is a result code for the caller to read; the goods come by mail.</summary>
    public static IEnumerator<Wait> RequestVerifyCoupon(Action<WebRequest>? callback, string coupon) =>
        Post("coupon/get/", callback, ("couponCode", coupon));
}
