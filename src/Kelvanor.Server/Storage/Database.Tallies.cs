using Dapper;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    public long Tally(int usn, string tally) => connection.ExecuteScalar<long?>(
        "SELECT amount FROM tallies WHERE usn = @usn AND tally = @tally", new { usn, tally }) ?? 0;

    public void AddToTally(int usn, string tally, long amount) => connection.Execute("""
        INSERT INTO tallies VALUES (@usn, @tally, @amount) ON CONFLICT DO UPDATE SET amount = amount + @amount
        """, new { usn, tally, amount });
}
