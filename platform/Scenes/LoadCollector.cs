using System.Runtime;

namespace MosaicRoll.Platform;

/// <summary>
/// Runs the garbage collector around the building of a scene, at the two moments when it costs least. Left to itself
/// it would run in the middle of the build, while thousands of new objects are alive, and copy every one of them made
/// so far, once or twice a load.
/// </summary>
static class LoadCollector
{
    /// <summary>Room for a build that allocates up to this much without a collection, and the most ever asked for.</summary>
    const long Least = 32L << 20, Most = 256L << 20;

    /// <summary>Scenes are rebuilt more often than changed, so the next build is expected to be like the last.</summary>
    static long room = Least;

    static long allocatedAtStart = -1;

    /// <summary>
    /// Collects once the old scene has gone, when little is left alive, and then holds the collector off until
    /// <see cref="End"/>. The memory that the old scene took is handed back to the system: left to the collector, it
    /// is kept for the next scene's objects, which go into new memory all the same, and each load took some 10 MB more.
    /// At a load of 4,096 cubes that costs about 10 ms: packing what is left takes 3 to 7 ms more than sweeping round it,
    /// and the new scene's objects go into memory that has to be handed out afresh.
    /// </summary>
    internal static void Begin()
    {
        End();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        allocatedAtStart = GC.GetTotalAllocatedBytes();
        try
        {
            GC.TryStartNoGCRegion(room, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More room than this collector can promise: the build goes on without the hold.
        }
    }

    /// <summary>
    /// Lets the collector run again once the scene is built, and has it move what was built out of the youngest
    /// generation. That lives as long as the scene, and done now, while the player waits anyway, it is not left for the
    /// first collection during play to do in a single frame. It costs 9 to 14 ms of a load of 4,096 cubes, where no
    /// collection comes during a level; left out, a dig of 16,384 cubes stopped for its collections 94 to 137 ms in
    /// all instead of 20 to 40, and its worst frame took 225 to 267 ms instead of 155 to 178.
    /// </summary>
    internal static void End()
    {
        if (allocatedAtStart < 0)
            return;

        room = Math.Clamp(2 * (GC.GetTotalAllocatedBytes() - allocatedAtStart), Least, Most);
        allocatedAtStart = -1;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
