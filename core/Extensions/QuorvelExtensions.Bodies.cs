namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>Stops a body: for the moment with <paramref name="once"/>, otherwise until its constraints change.</summary>
    public static void Freeze(this Body rigidbody, bool once = true)
    {
        rigidbody.Velocity = Vector3.Zero;
        if (!once)
            rigidbody.Constraints = BodyConstraints.All;
    }

    /// <summary>Stops, for the moment, every body on the active objects at and below a transform.</summary>
    public static void FreezeChildren(this Transform transform) =>
        transform.SceneObject.GetAllInChildren<Body>().ForEach(body => body.Freeze());
}
