namespace Quorvel;

/// <summary>The kind of character that the player's input goes to.</summary>
public enum PlayerCharacterInputSystemType
{
    Empty,
    Easy,
    ThirdPerson,
}

/// <summary>Routes the joystick and the keys to an <see cref="EasyCharacterMove"/> or to a third-person character.</summary>
public sealed class PlayerCharacterInputManager : Singleton<PlayerCharacterInputManager>
{
    public PlayerCharacterInputSystemType type;

    /// <summary>Any tilt of the joystick counts as a full one.</summary>
    public bool Normalized;

    /// <summary>The character faces against its movement.</summary>
    public bool MoveForwardBack;

    /// <summary>Sends nothing, so the character keeps the last input it was given.</summary>
    public bool Pause;
    public Joystick? joystick;
    public ThirdPersonInput? target;
    public EasyCharacterMove? targetMove;

    Vector2 Tilt => Normalized ? Steering.Tilt(joystick).Normalized() : Steering.Tilt(joystick);

    /// <summary>Takes the third-person input state on an object, or else the first one below it.</summary>
    public void SetTarget(Transform t) => target = t.GetInChildren<ThirdPersonInput>();

    /// <inheritdoc cref="EasyCharacterController.HandleCharacterInput"/>
    public void HandleCharacterInput(bool joy)
    {
        if (!targetMove.IsAlive())
            return;

        targetMove.SetInputs(Steering.Towards(joy ? Steering.AsSeenByCamera(Tilt) : Vector3.Zero) with
        {
            MoveForwardBack = MoveForwardBack,
            JumpDown = Input.WasPressed(Key.Space),
            CrouchDown = Input.WasPressed(Key.C),
            CrouchUp = Input.WasReleased(Key.C),
        });
    }

    /// <summary>Writes the joystick, as it is, into the third-person input state: that character minds the camera itself.</summary>
    public void Send()
    {
        if (target.IsAlive())
            (target.Move, target.WalksBackwards) = (Tilt, MoveForwardBack);
    }

    protected override void OnPhysicsStep()
    {
        if (Pause)
            return;

        switch (type)
        {
            case PlayerCharacterInputSystemType.Easy when joystick.IsAlive():
                HandleCharacterInput(joy: true);
                break;
            case PlayerCharacterInputSystemType.ThirdPerson when target.IsAlive():
                target.Jump |= Input.WasPressed(Key.Space);
                if (joystick.IsAlive())
                    Send();
                break;
        }
    }
}
