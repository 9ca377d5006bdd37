/*
 * Checks the configured coupons once, when constructed, then answers each redemption with a result
 * code instead of a refusal. The claim kept in the database is what holds a player to one use.
 */
using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Redeems the codes of the server's settings, in any letter case, once for each player.</summary>
internal sealed class Coupons
{
    private const int LongestCode = 256;
    private const string Redeemed = "0";
    private const string UnknownCode = "-100002";
    private const string AlreadyUsed = "-100005";
    private const string Expired = "-100007";

    private readonly IReadOnlyList<Coupon> coupons;

    public Coupons(IReadOnlyList<Coupon> coupons)
    {
        if (coupons.FirstOrDefault(coupon => coupon.ItemCount < 1 || !Tables.Items.ContainsKey(coupon.ItemCode)) is { } empty)
            throw new InvalidDataException($"A coupon cannot give {empty.ItemCount} of item {empty.ItemCode}.");
        this.coupons = coupons;
    }

    public object Redeem(Call call, Player player)
    {
        string code = call.Form.Text("couponCode", LongestCode).Trim();
        if (coupons.FirstOrDefault(known => code.Equals(known.Code, StringComparison.OrdinalIgnoreCase)) is not { } coupon)
            return UnknownCode;
        // A coupon without an expiry passes, as comparing with null yields false. This comes
        // before the claim, so an expired code is not marked as used.
        if (call.Now >= coupon.Expires)
            return Expired;
        // Capitals give one claim key however the settings spell the code: "Gift" and "GIFT" both
        // become "coupon GIFT".
        if (!call.Database.TryClaim(player.Usn, $"coupon {coupon.Code.ToUpperInvariant()}"))
            return AlreadyUsed;
        call.Database.SendGoods(player.Usn, MailKind.Gift, new Goods(coupon.ItemCode, coupon.ItemCount));
        return Redeemed;
    }
}
