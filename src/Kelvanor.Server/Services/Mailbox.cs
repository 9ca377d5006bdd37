/*
 * Lists and counts a player's mail, and removes one when it is claimed or deleted. Claim and
 * Delete both go through Take, which finds the mail named in the path, checks its owner and
 * deletes it, so a later request for the same id is refused as unknown. Claim then pays out the
 * attachment, while Delete accepts only mail without one.
 */
using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Lists a player's mail and hands each over once.</summary>
internal static class Mailbox
{
    private const string NeverExpires = "9999-01-01T00:00:00";

    public static object List(Call call, Player player) => call.Database.MailsOf(player.Usn).Select(mail => new
    {
        idx = mail.Id,
        receive_user_id = mail.Usn,
        mail_type = (int)mail.Kind,
        message = mail.Message,
        expire_date = NeverExpires,
        attach_type = mail.HasAttachment ? 1 : 0,
        item_code = mail.ItemCode,
        item_count = mail.ItemCount,
    });

    public static object Count(Call call, Player player) => new { mailCount = call.Database.CountMails(player.Usn) };

    /// <summary>
    /// The client adds gold and crystals only to its own balances; units come back here in its next army upload.
    /// </summary>
    public static void Claim(Call call, Player player)
    {
        var mail = Take(call, player);
        if (!mail.HasAttachment)
            throw Refusal.Conflict("the mail has no attachment");
        // Item values are per unit: a GoldValue of 50 with a count of 3 credits 150. Widening to
        // long before multiplying keeps a large count from overflowing int.
        if (Tables.Items.TryGetValue(mail.ItemCode, out var item))
            player.Credit((long)item.GoldValue * mail.ItemCount, (long)item.CrystalValue * mail.ItemCount);
        Worth.Credit(call, player, [new Goods(mail.ItemCode, mail.ItemCount)]);
    }

    public static void Delete(Call call, Player player)
    {
        if (Take(call, player).HasAttachment)
            throw Refusal.Conflict("the mail has an attachment");
    }

    private static Mail Take(Call call, Player player)
    {
        var mail = call.Database.FindMail(call.Path.Int("mail")) ?? throw Refusal.Unknown("mail");
        // Checked before the deletion, so asking for another player's mail removes nothing.
        if (mail.Usn != player.Usn)
            throw Refusal.NotYours("mail");
        call.Database.DeleteMail(mail.Id);
        return mail;
    }
}
