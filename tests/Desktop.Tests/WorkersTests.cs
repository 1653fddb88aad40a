/*
 * Checks that Workers builds numbered chunks across helper threads and its caller without losing,
 * repeating or tearing one. A frame is Start with a count and a build action, Await for a chunk
 * the caller needs, then Finish. Most tests run with 0, 1 and 3 helpers, so the same calls must
 * also work with no helper.
 */
using YardRunner.Desktop.Rendering;

namespace YardRunner.Desktop.Tests;

public sealed class WorkersTests
{
    public static TheoryData<int> Helpers => new() { 0, 1, 3 };

    /// <summary>frames of a few chunks each, as a menu or an empty stretch of yard gives, one after another with no pause.</summary>
    [Theory]
    [MemberData(nameof(Helpers))]
    public void Over_many_short_frames_each_chunk_is_built_once_and_whole_before_it_is_taken(int helpers)
    {
        // Counts cycle through 1 to 9 and then 0, so frame 10 is an empty frame: Start and Finish
        // with nothing to await.
        const int frames = 20_000, most = 9;
        using var workers = new Workers(helpers);
        var stamp = new int[most];
        var builds = new int[most];
        int frame = 0;
        Action<int> build = i =>
        {
            Interlocked.Increment(ref builds[i]);
            // A plain write, read by the caller after Await. Stamps are not cleared, so a chunk
            // taken too early would show an older frame's number.
            stamp[i] = frame;
        };
        for (frame = 1; frame <= frames; frame++)
        {
            int count = frame % (most + 1);
            Array.Clear(builds);
            workers.Start(count, build);
            for (int i = 0; i < count; i++)
            {
                workers.Await(i);
                Assert.Equal(frame, stamp[i]);
            }
            workers.Finish();
            // Looks past count as well, where a build would mean an index that was not asked for.
            for (int i = 0; i < most; i++) Assert.Equal(i < count ? 1 : 0, Volatile.Read(ref builds[i]));
        }
    }

    [Theory]
    [MemberData(nameof(Helpers))]
    public void A_chunk_that_throws_passes_its_exception_to_the_caller_and_the_next_frame_builds_normally(int helpers)
    {
        using var workers = new Workers(helpers);
        var failure = new InvalidOperationException("chunk 5");
        workers.Start(40, i => { if (i == 5) throw failure; Thread.SpinWait(200); });
        // The exception may surface in Await or in Finish, so both stand inside. Assert.Same then
        // rules out a wrapper.
        var thrown = Assert.ThrowsAny<Exception>(() =>
        {
            for (int i = 0; i < 40; i++) workers.Await(i);
            workers.Finish();
        });
        Assert.Same(failure, thrown);

        var built = new bool[40];
        workers.Start(40, i => built[i] = true);
        for (int i = 0; i < 40; i++) workers.Await(i);
        workers.Finish();
        Assert.All(built, Assert.True);
    }

    [Theory]
    [MemberData(nameof(Helpers))]
    public void A_frame_started_over_an_unfinished_one_waits_until_no_chunk_of_that_one_is_still_being_built(int helpers)
    {
        using var workers = new Workers(helpers);
        for (int frame = 0; frame < 200; frame++)
        {
            int busy = 0;
            workers.Start(64, _ =>
            {
                Interlocked.Increment(ref busy);
                Thread.SpinWait(2000);
                Interlocked.Decrement(ref busy);
            });
            // Only chunk 0 is awaited, so others may still be spinning when the empty frame
            // starts.
            workers.Await(0);
            workers.Start(0, _ => { });
            Assert.Equal(0, Volatile.Read(ref busy));
        }
    }

    [Fact]
    public void Helpers_are_one_per_core_beside_the_callers_and_never_more_than_asked()
    {
        // One core is left to the caller: 2 cores give 1 helper, 16 are held to the 3 asked for,
        // and 0 does not go negative.
        foreach (var (cores, most, helpers) in new[] { (1, 3, 0), (2, 3, 1), (4, 3, 3), (16, 3, 3), (0, 3, 0) })
            Assert.Equal(helpers, Workers.HelpersFor(cores, most));
    }
}
