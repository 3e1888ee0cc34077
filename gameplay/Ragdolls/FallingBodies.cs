namespace Quorvel;

/// <summary>For bodies that are carried at one time and loose at another, such as bones and gold.</summary>
static class FallingBodies
{
    /// <summary>Leaves a body to gravity, or else to whatever moves its transform.</summary>
    public static void SetFalling(this Body body, bool falling) => (body.UsesGravity, body.IsKinematic) = (falling, !falling);
}
