using System.Diagnostics;

namespace MosaicRoll.Bench;

/// <summary>Times physics steps with their hooks. Made before the scene, it is the first to get each of its own hooks.</summary>
sealed class PhysicsWatch : Component
{
    readonly Stopwatch clock = new();
    int steps;

    public double MeanMilliseconds => clock.Elapsed.TotalMilliseconds / steps;

    public void Restart()
    {
        clock.Reset();
        steps = 0;
    }

    protected override void OnPhysicsStep()
    {
        clock.Start();
        steps++;
    }

    protected override void OnFrame() => clock.Stop();
}
