/*
 * Keeps mailboxes as rows of the mails table, where a higher id means a later mail, so the order
 * of sending decides the order of reading.
 */
using Dapper;
using Kelvanor.Server.Design;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    /// <summary>Sends one mail for each of the goods.</summary>
    public void SendGoods(int usn, MailKind kind, params IEnumerable<Goods> goods)
    {
        // Mailboxes list the newest first, and these should read in the order given.
        foreach (var (itemCode, count) in goods.Reverse())
            Send(new Mail { Usn = usn, Kind = kind, ItemCode = itemCode, ItemCount = count });
    }

    /// <summary>
    /// Names no id, so the database gives one, by which the mail is later found and deleted.
    /// </summary>
    public void Send(Mail mail) => connection.Execute(
        "INSERT INTO mails (usn, kind, message, item_code, item_count) VALUES (@Usn, @Kind, @Message, @ItemCode, @ItemCount)",
        mail);

    /// <summary>
    /// Columns such as item_code reach ItemCode because the static constructor has Dapper match
    /// names across underscores.
    /// </summary>
    public IEnumerable<Mail> MailsOf(int usn) =>
        connection.Query<Mail>("SELECT * FROM mails WHERE usn = @usn ORDER BY id DESC", new { usn });

    public int CountMails(int usn) => connection.ExecuteScalar<int>("SELECT COUNT(*) FROM mails WHERE usn = @usn", new { usn });

    public Mail? FindMail(int id) => connection.QuerySingleOrDefault<Mail>("SELECT * FROM mails WHERE id = @id", new { id });

    /// <summary>
    /// An id without a row deletes nothing and raises no error.
    /// </summary>
    public void DeleteMail(int id) => connection.Execute("DELETE FROM mails WHERE id = @id", new { id });
}
