namespace Quorvel;

/// <summary>Rolls a wheel as a navigation agent travels.</summary>
public sealed class WheelAgentRotate : Component
{
    /// <summary>The degrees turned for each unit travelled.</summary>
    public float speed = 360;

    public NavigationAgent? agent;

    protected override void OnFrame()
    {
        if (agent.IsAlive())
            Transform.RotateLocally(-Vector3.UnitX * speed * agent.Velocity.Length() * Time.Delta);
    }
}
