/// <summary>A prop that bobs above the height it starts at, and spins.</summary>
public sealed class FloatingStuff : Component
{
    /// <summary>Easing never reaches what it aims at, so it aims this far past each turning height.</summary>
    const float Overshoot = 0.1f;

    /// <summary>How high it rises, and the rate of its easing; both from 0 to 10.</summary>
    public float upDownDistance, upDownSpeed;

    /// <summary>In degrees a second, from 0 to 360.</summary>
    public float rotationSpeed;

    bool upDown = true;
    float oldY;

    float Height
    {
        get => Transform.LocalPosition.Y;
        set => Transform.LocalPosition = Transform.LocalPosition with { Y = value };
    }

    public void Set(float distance, float speed, float rSpeed = 0) =>
        (upDownDistance, upDownSpeed, rotationSpeed) = (distance, speed, rSpeed);

    protected override void OnStart() => oldY = Height;

    protected override void OnFrame()
    {
        float top = oldY + upDownDistance, share = Maths.Clamp01(upDownSpeed * Time.Delta);
        if (upDown && Height < top)
        {
            Height = float.Lerp(Height, top + Overshoot, share);
            upDown = Height < top;
        }
        if (!upDown)
        {
            Height = float.Lerp(Height, oldY - Overshoot, share);
            upDown = Height <= oldY;
        }
        Transform.RotateLocally(Vector3.UnitY * (rotationSpeed * Time.Delta));
    }
}
