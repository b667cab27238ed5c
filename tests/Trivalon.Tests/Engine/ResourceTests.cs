/*
 * Checks when a ResourceLibrary runs the functions that make its sprites: ahead of time if
 * PreparesAhead is set, otherwise only on request. Counters in those functions show how often they
 * ran.
 */
using System.Threading;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;

namespace Trivalon.Tests.Engine;

public sealed class ResourceTests
{
    [Fact]
    public void Resources_made_ahead_are_made_once_and_a_failing_one_fails_again_when_asked()
    {
        var made = 0;
        var library = new ResourceLibrary { PreparesAhead = true }
            .AddSprite("Soon", () =>
            {
                // The function may run on another thread, so the count is raised atomically and
                // read with Volatile.
                Interlocked.Increment(ref made);
                return new Sprite("Soon", 1, 1, new byte[4]);
            })
            .AddSprite("Broken", () => throw new InvalidDataException("no paint"))
            .AddSprite("Later", () => throw new InvalidOperationException("only when shown"));

        library.PrepareAhead(name => name != "Later");

        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref made) == 1, TimeSpan.FromSeconds(30)));
        Assert.NotNull(library.Sprite("Soon"));
        // Still one after the request, so the sprite made ahead was handed out and not made again.
        Assert.Equal(1, made);
        Assert.Throws<InvalidDataException>(() => library.Sprite("Broken"));
        Assert.Throws<InvalidOperationException>(() => library.Sprite("Later"));
    }

    [Fact]
    public void A_host_that_does_not_prepare_ahead_makes_nothing_until_asked()
    {
        var made = 0;
        var library = new ResourceLibrary().AddSprite("Soon", () =>
        {
            made++;
            return new Sprite("Soon", 1, 1, new byte[4]);
        });

        library.PrepareAhead(_ => true);
        // Gives any background work time to start, so that a wrongly prepared sprite would be
        // counted.
        Thread.Sleep(50);
        Assert.Equal(0, made);
    }
}
