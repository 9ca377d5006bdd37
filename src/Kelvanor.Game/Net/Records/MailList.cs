using System.Text.Json.Serialization;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

/// <summary>The mailbox as it was last fetched.</summary>
public sealed class MailList : IJsonOnDeserialized
{
    public MailUnit[] mailList = [];

    private Dictionary<int, MailUnit>? dictionaryList;

    public MailUnit? Getmail(int mailIndex) => (dictionaryList ??= IndexingData()).GetValueOrDefault(mailIndex);

    void IJsonOnDeserialized.OnDeserialized() => RecordCheck.RequireUnique(mailList, mail => mail.idx, nameof(MailUnit.idx));

    private Dictionary<int, MailUnit> IndexingData() => mailList.ToDictionary(mail => mail.idx);
}

/// <summary>One mail.</summary>
public sealed class MailUnit
{
    public int idx;
    public int mail_type;
    public string? message;
    public int attach_type;
    public int item_code;
    public int item_count;

    public bool HasAttachment => attach_type != 0;

    /// <summary>Whether the attachment is an item that the device grants once the server has accepted the claim.</summary>
    public bool HasItem => attach_type is >= 1 and <= 3;
}

/// <summary>How claiming or deleting a mail ended.</summary>
public enum MailActionResultType
{
    Success,
    SendFail,
    RecieveFail,
    DeleteFail,
    RecieveWrongItem,
}
