/*
 * Checks that a behaviour which asks the runtime to hold off garbage collections gets a frame
 * without one, and that the process has left the no-GC region once a frame ends without a hold,
 * whether or not the held frame threw. Builder notes the latency mode and the collection count in
 * its fields during Update, and the test reads them after each frame.
 */
using System.Runtime;
using Engine;

namespace Hearthmoor.Tests.Engine;

/// <summary>The collector's hold is the whole process's, so these run alone.</summary>
[CollectionDefinition(nameof(CollectionHoldTests), DisableParallelization = true)]
public class CollectionHoldRunsAlone { }

[Collection(nameof(CollectionHoldTests))]
public class CollectionHoldTests
{
    public sealed class Builder : Behaviour
    {
        public bool hold = true, heldDuringFrame, fail;
        /// <summary>
        /// Starts at -1 so that a frame in which Update never got this far can't pass for zero
        /// collections.
        /// </summary>
        public int collectionsDuringFrame = -1;

        protected override void Update()
        {
            // taking the hold collects once, to make room
            if (hold) Runtime.Current.HoldCollectionsThisFrame(8 << 20);
            int before = GC.CollectionCount(0);
            // what building a few rooms makes, all of it kept
            var kept = new List<byte[]>();
            // About 1 MB in all, well inside the 8 MB asked for; outgrowing that would end the
            // region early.
            for (int i = 0; i < 1000; i++) kept.Add(new byte[1024]);
            heldDuringFrame = GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;
            collectionsDuringFrame = GC.CollectionCount(0) - before;
            if (fail && hold) throw new InvalidOperationException("the build failed");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hold_keeps_collections_off_for_its_frame_and_is_gone_after_it_even_when_the_frame_threw(bool fail)
    {
        Builder builder = null!; // set by the scene build
        using var w = new TestWorld(() => builder = new SceneObject("builder").AddComponent<Builder>());
        w.rt.RethrowErrors = fail;
        builder.fail = fail;

        if (fail) Assert.Throws<InvalidOperationException>(() => w.rt.Frame(1f / 144));
        else w.rt.Frame(1f / 144);
        Assert.True(builder.heldDuringFrame);
        Assert.Equal(0, builder.collectionsDuringFrame);

        builder.hold = false;
        w.rt.Frame(1f / 144);
        Assert.False(builder.heldDuringFrame, "the next frame still held collections off");
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
