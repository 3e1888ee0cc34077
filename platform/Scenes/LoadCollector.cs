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
    /// <see cref="End"/>. What is left is packed together, so that the memory the old scene took is free whole for the
    /// next scene's objects: swept round instead, it stayed in pieces that the new objects could not use, and each load
    /// took some 10 MB more. It is kept rather than handed back to the system, which would have to hand it out afresh,
    /// a page at a time, as the new scene is built: over 25 loads of 4,096 cubes in a row, a load took 46 to 64 ms kept
    /// and 58 to 82 ms handed back, and the process held 217 to 220 MB against 209 to 212 MB, growing no further.
    /// </summary>
    internal static void Begin()
    {
        End();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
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
