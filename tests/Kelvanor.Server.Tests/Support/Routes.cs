/*
 * Keeps the client's requests as text, a method and a path with {usn} where a player's number
 * goes, so that tests can run through them. The second list takes in the first, so a route added
 * to WithBody is in both.
 */
namespace Kelvanor.Server.Tests.Support;

/// <summary>Routes as the client asks for them.</summary>
public static class Routes
{
    /// <summary>
    /// PUT users/updatePVPCount is sent without a body and so stands only in the list below.
    /// </summary>
    public static readonly string[] WithBody =
    [
        "PUT users/stage/{usn}/1-1", "PUT users/money/{usn}", "PUT users/inventory/{usn}", "PUT users/update/deck-mmr/{usn}",
        "PUT users/deck/{usn}", "PUT users/update/mmr/{usn}", "PUT users/mission/{usn}", "PUT users/collectTime/{usn}",
        "PUT users/goldChest/{usn}", "PUT users/autocount/stage/{usn}", "PUT users/autocount/wave/{usn}",
        "PUT users/updateWave/easy/{usn}", "PUT users/updateWave/normal/{usn}", "PUT users/changeNick/{usn}",
        "PUT users/updateMode/{usn}", "POST shop/purchase/{usn}", "POST coupon/get/{usn}", "PUT rank/update/{usn}",
        "PUT rank/reward/{usn}", "PUT rank/reward/pvp/{usn}", "POST match/post/result/{usn}",
        "POST ~/factors/2/users/{usn}/score-with-extra",
    ];

    /// <summary>
    /// Must stay below WithBody: static fields are set in the order they are written, and spreading
    /// a null array would throw.
    /// </summary>
    public static readonly string[] OfOnePlayer =
    [
        .. WithBody,
        "GET users/getuser/{usn}", "GET mail/list/{usn}", "GET mail/count/{usn}", "GET mail/attach/1-{usn}",
        "DELETE mail/delete/1-{usn}", "GET users/attendance/info/{usn}", "GET users/attendance/reward/{usn}",
        "GET users/getMode/{usn}", "GET users/getPVPCount/{usn}", "PUT users/updatePVPCount/{usn}", "GET rank/getRank/{usn}",
        "GET rank/reward/got/{usn}", "GET rank/reward/pvp/got/{usn}", "GET match/get/async/{usn}",
        "GET ~/factors/5/users?userId={usn}&isPast=False",
    ];
}
