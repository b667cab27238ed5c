/*
 * Checks that seeded randomness can be repeated. Sequences of 20 draws stand for a generator's
 * state: equal sequences mean the same stream, different ones a different stream or seed.
 */
using Trivalon.Engine.Resources;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;

namespace Trivalon.Tests.Engine;

public sealed class RandomTests
{
    private static int[] Draws(IRandom random) => Enumerable.Range(0, 20).Select(_ => random.Range(0, 1000)).ToArray();

    [Fact]
    public void A_stream_draws_the_same_for_its_seed_whatever_was_drawn_before_and_streams_differ()
    {
        var fresh = new SeededRandom(7);
        var used = new SeededRandom(7);
        // Moves this generator on by 20 draws and one identifier; its stream 3 must still match
        // that of the untouched one.
        Draws(used);
        used.NewId();

        Assert.Equal(Draws(fresh.Stream(3)), Draws(used.Stream(3)));
        Assert.NotEqual(Draws(fresh.Stream(3)), Draws(fresh.Stream(4)));
        Assert.NotEqual(Draws(fresh.Stream(3)), Draws(new SeededRandom(8).Stream(3)));
    }

    [Fact]
    public void Identifiers_repeat_with_the_host_seed_and_have_the_random_identifier_layout()
    {
        static List<Guid> Ids(int seed)
        {
            using var host = new TestHost(new ResourceLibrary(), seed);
            return Enumerable.Range(0, 200).Select(_ => host.Services.Random.NewId()).ToList();
        }

        var ids = Ids(42);
        Assert.Equal(ids, Ids(42));
        Assert.Empty(ids.Intersect(Ids(43)));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids.Select(id => id.ToString()), text =>
        {
            // In the 8-4-4-4-12 text form, character 14 is the version digit, and character 19
            // holds the variant bits 10xx, hence 8, 9, a or b.
            Assert.Equal('4', text[14]);
            Assert.Contains(text[19], "89ab");
        });
    }
}
