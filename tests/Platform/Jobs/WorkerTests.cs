/*
 * Checks Workers.RunRange and JobBuffer: a job gets each index exactly once, a long range really
 * runs in parallel, and a buffer made after another was disposed starts at zero.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class WorkerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(65)]
    [InlineData(64 * 32)]
    [InlineData(5003)]
    public void A_range_job_runs_every_entry_once(int count)
    {
        // The counts cover nothing at all, one more than a batch of 64, whole batches, and a
        // ragged end: 5003 is 78 batches and 11 over.
        using var visits = new JobBuffer<int>(count);

        Workers.RunRange(new CallJob(index => Interlocked.Increment(ref visits[index])), count, batchSize: 64);

        Assert.Equal(Enumerable.Repeat(1, count), visits.ToArray());
    }

    [Fact]
    public void A_large_range_runs_on_two_threads_at_once()
    {
        const int Count = 4096;
        // With a single processor the event starts out set, since no second thread could set it
        // while the first entry waits.
        using var lastReached = new ManualResetEventSlim(initialState: Environment.ProcessorCount == 1);

        // On one thread the first entry would wait for the last in vain.
        Workers.RunRange(new CallJob(index =>
        {
            if (index == 0)
                Assert.True(lastReached.Wait(TimeSpan.FromSeconds(20)));
            else if (index == Count - 1)
                lastReached.Set();
        }), Count, batchSize: 64);
    }

    [Fact]
    public void A_reused_buffer_is_zero_filled_and_no_longer_than_asked_for()
    {
        new JobBuffer<int>([1, 2, 3, 4, 5]).Dispose();

        using var buffer = new JobBuffer<int>(3);

        Assert.Equal([0, 0, 0], buffer.ToArray());
        Assert.Throws<IndexOutOfRangeException>(() => buffer[3]);
    }

    readonly struct CallJob(Action<int> call) : IRangeJob
    {
        public void Run(int index) => call(index);
    }
}
