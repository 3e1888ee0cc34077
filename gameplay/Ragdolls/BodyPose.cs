namespace Quorvel;

/// <summary>Marks where a character's head, hands and feet belong.</summary>
public sealed class BodyPose : Component
{
    public Transform? headTarget;
    public BodySide handsTarget = new(), footsTarget = new();
}

/// <summary>The places for a pair of hands or feet.</summary>
public sealed class BodySide
{
    public Transform? left, right;
}
