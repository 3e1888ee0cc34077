namespace Quorvel;

/// <summary>What the ragdoll switches do to a body.</summary>
static class RagdollBodies
{
    /// <summary>Leaves a body to gravity, or else to whatever moves its transform.</summary>
    public static void SetFalling(this Body body, bool falling) => (body.UsesGravity, body.IsKinematic) = (falling, !falling);
}
