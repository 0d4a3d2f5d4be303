/*
 * Checks that side-by-side work is finished before the call returns and that a failure in one part
 * isn't lost.
 */
namespace Sugarfall.Game.Tests.Content;

public class SideBySideTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5000)]
    public void EveryIndexIsDoneExactlyOnceBeforeItReturns(int count)
    {
        var calls = new int[count];
        // Interlocked, because the parts may run on several threads at once.
        SideBySide.For(count, i => Interlocked.Increment(ref calls[i]));
        Assert.All(calls, c => Assert.Equal(1, c));
    }

    [Fact]
    public void AFailingPartReachesTheCaller()
    {
        var failure = Record.Exception(() => SideBySide.Invoke(() => { }, () => throw new InvalidOperationException("no room"), () => { }));

        // The failure may come bare or inside nested aggregates, so both are reduced to one list.
        var all = failure is AggregateException many ? many.Flatten().InnerExceptions : [failure];
        Assert.Contains(all, e => e is InvalidOperationException { Message: "no room" });
    }
}
