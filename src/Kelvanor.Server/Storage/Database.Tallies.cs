using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    // Most writes read and add to tallies, so their two statements are prepared once rather than at every request; each
    // use joins the transaction of the moment, which a command made once cannot know by itself.
    private SqliteCommand? tallyRead, tallyAdd;

    public long Tally(int usn, string tally)
    {
        tallyRead ??= Prepare("SELECT amount FROM tallies WHERE usn = $usn AND tally = $tally", "$usn", "$tally");
        (tallyRead.Transaction, tallyRead.Parameters[0].Value, tallyRead.Parameters[1].Value) = (transactions.Current, usn, tally);
        return tallyRead.ExecuteScalar() is long amount ? amount : 0;
    }

    public void AddToTally(int usn, string tally, long amount)
    {
        tallyAdd ??= Prepare(
            "INSERT INTO tallies VALUES ($usn, $tally, $amount) ON CONFLICT DO UPDATE SET amount = amount + $amount",
            "$usn", "$tally", "$amount");
        tallyAdd.Transaction = transactions.Current;
        (tallyAdd.Parameters[0].Value, tallyAdd.Parameters[1].Value, tallyAdd.Parameters[2].Value) = (usn, tally, amount);
        tallyAdd.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] names)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in names)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }
}
