namespace Kelvanor.Server.Storage;

/// <summary>A mail that waits in a mailbox: either a message or an attachment, since the client shows only one.</summary>
internal sealed record Mail
{
    public int Id { get; init; }
    public int Usn { get; init; }
    public MailKind Kind { get; init; }
    /// <summary>
    /// Only ever the server's own words: the client draws the colour tags in it, so a text that a player wrote, such as a
    /// nickname, may not be quoted here.
    /// </summary>
    public string Message { get; init; } = "";
    public int ItemCode { get; init; }
    public int ItemCount { get; init; }

    public bool HasAttachment => ItemCount > 0;
}

/// <summary>Chooses the title that the client gives a mail.</summary>
internal enum MailKind
{
    Gift = 0,
    Delivery = 1,
}
