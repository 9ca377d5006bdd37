using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

/// <summary>
/// Runs transactions one at a time. Those that are waiting together are nested in one outer transaction and so share a
/// flush to the disk, which is by far the slowest part of each.
/// </summary>
internal sealed class TransactionQueue : IDisposable
{
    private const int LargestBatch = 64;
    private const string Savepoint = "request";

    private readonly Channel<Job> waiting = Channel.CreateUnbounded<Job>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteConnection connection;
    private readonly Action changed;
    private readonly Task worker;

    /// <param name="changed">Told after each commit that changed a row.</param>
    public TransactionQueue(SqliteConnection connection, Action changed)
    {
        (this.connection, this.changed) = (connection, changed);
        worker = Task.Run(Work);
    }

    /// <summary>The transaction that the jobs run in, for a command made before it began; none between batches.</summary>
    public SqliteTransaction? Current { get; private set; }

    /// <summary>The work is on the disk when this completes, and undone when it throws.</summary>
    public Task<object> Run(Func<object> work) => Enqueue(work, isAlone: false);

    /// <summary>
    /// Runs the work on the connection between two batches, with no transaction open, as a copy of the file must. It is
    /// canceled once the queue is closed.
    /// </summary>
    public Task<object> RunAlone(Func<object> work) => Enqueue(work, isAlone: true);

    /// <summary>Finishes what is waiting first.</summary>
    public void Dispose()
    {
        waiting.Writer.TryComplete();
        worker.Wait();
    }

    private Task<object> Enqueue(Func<object> work, bool isAlone)
    {
        var job = new Job(work, new TaskCompletionSource<object>(TaskCreationOptions.RunContinuationsAsynchronously), isAlone);
        if (!waiting.Writer.TryWrite(job))
            job.Outcome.SetCanceled();
        return job.Outcome.Task;
    }

    private async Task Work()
    {
        while (await waiting.Reader.WaitToReadAsync())
        {
            if (waiting.Reader.TryPeek(out var first) && first.IsAlone && waiting.Reader.TryRead(out _))
            {
                DoAlone(first);
                continue;
            }

            var batch = new List<Job>();
            while (batch.Count < LargestBatch && waiting.Reader.TryPeek(out var next) && !next.IsAlone &&
                waiting.Reader.TryRead(out var job))
                batch.Add(job);

            try
            {
                int before = Changes();
                using var transaction = Current = connection.BeginTransaction();
                var answers = batch.ConvertAll(job => Attempt(job, transaction));
                Current = null;
                transaction.Commit();
                if (Changes() != before)
                    changed();
                answers.ForEach(answer => answer());
            }
            catch (Exception fault)
            {
                Current = null;
                batch.ForEach(job => job.Outcome.TrySetException(fault));
            }
        }
    }

    private static void DoAlone(Job job)
    {
        try
        {
            job.Outcome.SetResult(job.Work());
        }
        catch (Exception fault)
        {
            job.Outcome.SetException(fault);
        }
    }

    // Asked of SQLite directly, which costs no statement.
    private int Changes() => SQLitePCL.raw.sqlite3_total_changes(connection.Handle);

    /// <summary>
    /// Does the job and returns how to answer it. Even a refusal waits, as it may rest on a write not yet committed.
    /// </summary>
    private static Action Attempt(Job job, SqliteTransaction transaction)
    {
        Action answer;
        transaction.Save(Savepoint);
        try
        {
            object result = job.Work();
            answer = () => job.Outcome.SetResult(result);
        }
        catch (Exception refusal) when (refusal is not SqliteException)
        {
            transaction.Rollback(Savepoint);
            answer = () => job.Outcome.SetException(refusal);
        }

        transaction.Release(Savepoint);
        return answer;
    }

    private sealed record Job(Func<object> Work, TaskCompletionSource<object> Outcome, bool IsAlone);
}
