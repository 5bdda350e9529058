/*
 * Checks the kernel's collections, largely by running random scripts against a plain List that
 * serves as the model. Each script step is an action number, a key and a value; a test maps the
 * action to an operation, applies it to the collection and the model alike, and compares the two
 * during the script, at its end, or both. The remaining tests use fixed data for rules that a
 * model cannot show, such as ranges being tied to their container and bits being cleared and
 * bounds-checked.
 */
using CsCheck;
using Vasklo.Collections;

namespace Vasklo.Tests;

public sealed class CollectionTests
{
    /// <summary>
    /// Both bounds are inclusive. Nine keys and four values over up to 600 steps make duplicates
    /// frequent, which is what the tie-breaking rules need. The share of actions sets the mix: in
    /// the pairs test 27 of 30 numbers add, so the collection tends to grow.
    /// </summary>
    private static readonly Gen<(int Action, int Key, int Value)[]> Scripts = Gen.Select(
        Gen.Int[0, 29],
        Gen.Int[0, 8],
        Gen.Int[0, 3]
    ).Array[0, 600];

    [Fact]
    public void OrderedPairsAgreeWithAPlainList() =>
        Scripts.Sample(
            script =>
            {
                var pairs = new OrderedPairs<int, int>(1);
                List<PairType<int, int>> model = [];
                // Numbers the pairs by insertion and is not wound back on removal. It keeps twins
                // with the same key and value apart, so removing by equality from the model takes
                // out one pair and not its twins.
                int order = 0;
                foreach ((int action, int key, int value) in script)
                {
                    if (action > 2)
                    {
                        pairs.Add(key, value);
                        model.Add(new(key, value, order++));
                        continue;
                    }

                    // OrderBy is stable, so a range must yield a key's pairs by value and, for
                    // equal values, in the order they were added.
                    var expected = model.Where(pair => pair.First == key).OrderBy(pair => pair.Second).ToList();
                    Assert.Equal(expected.Count > 0, pairs.FindRange(key, out PairRange range));
                    RangeIndex[] places = [.. range];
                    Assert.Equal(expected, places.Select(pairs.GetData));

                    if (action == 0 && places.Length > 0)
                    {
                        pairs.RemoveRange(range);
                        model.RemoveAll(expected.Contains);
                    }
                    else if (action == 1 && places.Length > 1)
                    {
                        // With at least two places the first and last differ, so exactly two pairs
                        // go. The range found before is stale afterwards and must be refused,
                        // leaving the contents as they are; the later comparisons would show a
                        // loss.
                        pairs.RemoveIndices([places[0], places[^1]]);
                        model.RemoveAll(pair => pair == expected[0] || pair == expected[^1]);
                        Assert.Throws<BadCookieException>(() => pairs.RemoveRange(range));
                    }
                }

                Assert.Equal(model.Count, pairs.Count);
            },
            threads: 1
        );

    [Fact]
    public void ARangeOfOneContainerFailsTheChecksOfAnother()
    {
        var one = new OrderedPairs<int, int>(4);
        var other = new OrderedPairs<int, int>(4);
        foreach (var pairs in new[] { one, other })
        {
            pairs.Add(3, 1);
            pairs.Add(5, 2);
        }

        // Both containers hold the same pairs and have done the same lookup, so neither position
        // nor size tells them apart. The range has to carry the identity of the container it came
        // from.
        Assert.True(one.FindRange(5, out PairRange range));
        Assert.True(other.FindRange(5, out _));

        RangeIndex[] places = [.. range];
        Assert.Throws<BadCookieException>(() => other.GetData(places[0]));
        Assert.Throws<BadCookieException>(() => other.RemoveRange(range));
        Assert.Equal(2, other.Count);
    }

    [Fact]
    public void ABucketSortsStablyAndRemovesTheLastEqualElement() =>
        Scripts.Sample(
            script =>
            {
                var bucket = new Bucket<TransactionRef>();
                List<TransactionRef> model = [];
                foreach ((int action, int key, int value) in script)
                {
                    // The key becomes the tick, which the sort goes by. The value becomes the
                    // actor, which makes entries with equal ticks distinguishable, so an unstable
                    // sort would show.
                    var item = new TransactionRef(key, default, new ActorId(value), default);
                    if (action == 0)
                    {
                        bucket.Sort();
                        model = [.. model.OrderBy(entry => entry.Tick)];
                    }
                    else if (action < 6)
                    {
                        // Removing an item that is not there must do nothing. When there are
                        // several equal ones, the last goes, which matters because it decides the
                        // order of what remains.
                        bucket.Remove(item);
                        if (model.LastIndexOf(item) is >= 0 and int index)
                            model.RemoveAt(index);
                    }
                    else
                    {
                        bucket.Add(item);
                        model.Add(item);
                    }
                }

                Assert.Equal(model, bucket.Span.ToArray());
                Assert.Throws<BucketElementIndexOutOfRangeException>(() => bucket[bucket.Length]);
            },
            threads: 1
        );

    [Fact]
    public void TheQueueAlwaysYieldsItsEarliestActivation() =>
        Scripts.Sample(
            script =>
            {
                var queue = new ActivationQueue(1);
                List<Activation> model = [];
                foreach ((int i, (int action, int tick, _)) in script.Index())
                {
                    // With nothing waiting, a low action number falls through and adds instead, so
                    // the queue is not asked for an activation while empty.
                    if (action < 10 && model.Count > 0)
                    {
                        // MinBy returns the first of equal minimums, so ties go to the activation
                        // added first: with ids 4 and 7 both on tick 3, 4 comes out before 7.
                        Activation earliest = model.MinBy(activation => activation.Tick);
                        model.Remove(earliest);
                        Assert.Equal(earliest, queue.NextActivation());
                        continue;
                    }

                    model.Add(new Activation(0, tick, default, new TransactionId(i)));
                    queue.AddActivation(model[^1]);
                }

                Assert.Equal(model.OrderBy(activation => activation.Tick), queue.Waiting.ToArray());
            },
            threads: 1
        );

    [Fact]
    public void StackBitsStartClearAndAreChecked()
    {
        // All bits start set, to show that the constructor clears the caller's words. The bits
        // live in this array, which is why it can be inspected afterwards.
        long[] words = [-1, -1];
        var bits = new StackBitArray(words)
        {
            [3] = true,
            [64] = true,
            [65] = true,
        };
        bits[65] = false;

        // Bit 3 gives 8 in the first word. Bit 64 is the lowest bit of the second word and gives
        // 1; bit 65 would have added 2, but was cleared again.
        Assert.Equal([8, 1], words);
        // Two words hold 128 bits, so 127 is the last valid index.
        Assert.Throws<StackArrayIndexOutOfRangeException>(() => new StackBitArray(words)[128]);
        Assert.Throws<StackArrayIndexOutOfRangeException>(() => new StackBitArray(words)[-1]);
    }
}
