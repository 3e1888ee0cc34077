namespace Quorvel;

/// <summary>Steers the current character with the joystick, as the main camera sees it.</summary>
public sealed class EasyCharacterController : Singleton<EasyCharacterController>
{
    public EasyCharacterMove? characterMove;
    public Joystick? joystick;

    public EasyCharacterMove? Character
    {
        get => characterMove;
        set => ChangeCharacter(value);
    }

    /// <summary>Takes over a character and asks the camera to look at it; with none, stops the current one.</summary>
    public void ChangeCharacter(EasyCharacterMove? value) => Steering.Change(ref characterMove, value);

    /// <summary>Sends one input; without <paramref name="joy"/>, one to stand still.</summary>
    public void HandleCharacterInput(bool joy)
    {
        if (characterMove.IsAlive())
            characterMove.SetInputs(Steering.Towards(joy ? Steering.AsSeenByCamera(Steering.Tilt(joystick)) : Vector3.Zero));
    }

    protected override void OnPhysicsStep()
    {
        if (joystick.IsAlive())
            HandleCharacterInput(joy: true);
    }
}
