namespace Quorvel;

/// <summary>Walks a character up to a target.</summary>
public sealed class EasyCharacterTargetControler : Component
{
    /// <summary>The level distance from the target at which the character is no longer urged on.</summary>
    public float closeDistance = 0.1f;
    public EasyCharacterMove? characterMove;
    public Transform? target;

    public EasyCharacterMove? Character
    {
        get => characterMove;
        set => ChangeCharacter(value);
    }

    /// <inheritdoc cref="EasyCharacterController.ChangeCharacter"/>
    public void ChangeCharacter(EasyCharacterMove? value) => Steering.Change(ref characterMove, value);

    /// <summary>The level unit direction from the character to the target, or zero once it is close.</summary>
    public Vector3 GoToTarget()
    {
        if (!characterMove.IsAlive() || !target.IsAlive())
            return Vector3.Zero;

        Vector3 way = (target.Position - characterMove.Transform.Position) with { Y = 0 };
        return way.Length() < closeDistance ? Vector3.Zero : way.Normalized();
    }

    /// <inheritdoc cref="EasyCharacterController.HandleCharacterInput"/>
    public void HandleCharacterInput(bool joy)
    {
        if (characterMove.IsAlive())
            characterMove.SetInputs(Steering.Towards(joy ? GoToTarget() : Vector3.Zero));
    }

    protected override void OnPhysicsStep()
    {
        if (target.IsAlive())
            HandleCharacterInput(joy: true);
    }
}
