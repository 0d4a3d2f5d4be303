using System.Runtime.ExceptionServices;

/// <summary>
/// Work spread over the thread pool, the calling thread taking part, returning once all of it is
/// done: a small stand-in for the Parallel class, whose first use costs a cold process some 20 ms,
/// and the sounds are made in a cold process, at start-up.
/// </summary>
public static class SideBySide
{
    /// <summary>Calls <paramref name="body"/> once for each of 0 … <paramref name="count"/> − 1, in no set order, and returns when all calls have.</summary>
    public static void For(int count, Action<int> body)
    {
        if (count <= 0) return;
        var next = -1;
        void Work()
        {
            for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next)) body(i);
        }
        var helpers = new Task[Math.Min(count, Environment.ProcessorCount) - 1];
        for (var h = 0; h < helpers.Length; h++) helpers[h] = Task.Run(Work);
        Exception failed = null;
        try { Work(); }
        catch (Exception e)
        {
            failed = e;
            Volatile.Write(ref next, count); // the helpers take no more
        }
        try { Task.WaitAll(helpers); }
        catch (AggregateException e) when (failed != null) { throw new AggregateException(e.InnerExceptions.Prepend(failed)); }
        if (failed != null) ExceptionDispatchInfo.Capture(failed).Throw();
    }

    /// <summary>Runs every one of <paramref name="parts"/> and returns when all have.</summary>
    public static void Invoke(params Action[] parts) => For(parts.Length, i => parts[i]());
}
