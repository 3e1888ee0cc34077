/// <summary>A prop that spins up while it is running and winds down afterwards.</summary>
public sealed class RotateSelf : Component
{
    const int FramesPerSecond = 60;

    /// <summary>In degrees a second.</summary>
    public float maxSpeed = 20;

    /// <summary>The speed gained or lost each frame, from 0 to 10.</summary>
    public float addSpeed = 0.1f;

    /// <summary>The axis, in the world.</summary>
    public Vector3 direction = Vector3.UnitY;

    /// <summary>The seconds left on a countdown at which the prop begins to wind down, from 2 to 10.</summary>
    public int slowTime = 3;

    public bool running;
    public bool clockwise = true;

    /// <summary>Turns on the spot rather than round the origin of the world.</summary>
    public bool aroundSelf;

    float speed;

    /// <summary>Follows a countdown, given the seconds it has left, so as to come to rest about when that ends.</summary>
    public void TimeUpdate(int time)
    {
        running = slowTime < time;
        addSpeed = maxSpeed / ((slowTime + 1) * FramesPerSecond);
    }

    protected override void OnAfterFrame()
    {
        if (running)
        {
            Turn();
            speed = speed < maxSpeed ? speed + addSpeed : maxSpeed;
        }
        else if (speed > 0)
        {
            speed -= addSpeed;
            Turn();
        }
        else
        {
            speed = 0;
        }
    }

    void Turn()
    {
        Quaternion turn = Quaternion.AroundAxis(direction, Time.Delta * (clockwise ? speed : -speed));
        if (!aroundSelf)
            Transform.Position = turn * Transform.Position;
        Transform.Rotation = turn * Transform.Rotation;
    }
}
