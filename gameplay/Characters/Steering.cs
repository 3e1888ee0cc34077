namespace Quorvel;

/// <summary>What the components that steer a character share.</summary>
static class Steering
{
    public static Vector2 Tilt(Joystick? joystick) => joystick.IsAlive() ? new(joystick.Horizontal, joystick.Vertical) : Vector2.Zero;

    /// <summary>The world direction of a joystick's tilt: up is where the main camera heads.</summary>
    public static Vector3 AsSeenByCamera(Vector2 tilt) =>
        Quaternion.AroundAxis(Vector3.UnitY, CommonQuorvel.Camera?.Transform.EulerAngles.Y ?? 0) * new Vector3(tilt.X, 0, tilt.Y);

    /// <summary>The input that moves a character in a world direction.</summary>
    public static PlayerCharacterInputs Towards(Vector3 direction) =>
        new() { MoveAxisRight = direction.X, MoveAxisForward = direction.Z };

    /// <summary>Puts a character in a controller's slot and announces it. Emptying the slot stops the one that was there.</summary>
    public static void Change(ref EasyCharacterMove? slot, EasyCharacterMove? value)
    {
        if (!value.IsAlive() && slot.IsAlive())
            slot.SetInputs(Towards(Vector3.Zero));
        slot = value;
        if (value.IsAlive())
            EventManager.CameraLookAt.Raise(value.Transform);
    }
}
