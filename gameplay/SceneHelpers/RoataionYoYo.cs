namespace Quorvel;

/// <summary>Turns its object back and forth without end.</summary>
public sealed class RoataionYoYo : Component
{
    /// <summary>Turns to one set of local Euler angles, then to the other, and so on. The time is that of one turn.</summary>
    public void YoYo(Vector3 to, Vector3 end, float time = 3) =>
        Transform.TweenLocalRotation(to, time).OnComplete(() => YoYo(end, to, time));
}
