namespace Quorvel;

/// <summary>What the player asks of a character, in axes that the mover turns by <see cref="CameraRotation"/>.</summary>
public struct PlayerCharacterInputs()
{
    public float MoveAxisForward, MoveAxisRight;

    /// <summary>Face against the movement.</summary>
    public bool MoveForwardBack;
    public Quaternion CameraRotation = Quaternion.Identity;
    public bool JumpDown, CrouchDown, CrouchUp;
}

/// <summary>Where a computer-driven character is to go and to look, as world directions.</summary>
public struct AICharacterInputs
{
    public Vector3 MoveVector, LookVector;
}
