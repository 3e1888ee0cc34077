namespace Quorvel;

/// <summary>Switches a character between its animation and a ragdoll. It finds the bones itself, and begins animated.</summary>
public sealed class RogdollToggle : Component
{
    bool _toggle;
    Animator? _ani;
    Body[] _rigs = [];
    Collider?[] _colliders = [];

    /// <summary>Whether the character is a ragdoll.</summary>
    public bool Toggle
    {
        get => _toggle;
        set => SetRog(value);
    }

    public void SetRog(bool val)
    {
        _toggle = val;
        _ani?.Enabled = !val;
        foreach (Body rig in _rigs)
            rig.SetFalling(val);
        foreach (Collider? collider in _colliders)
            collider?.Enabled = val;

        // Last, as it is among the others when this object has a body.
        Get<Collider>()?.Enabled = !val;
    }

    protected override void OnCreate()
    {
        _rigs = [.. SceneObject.GetAllInChildren<Body>(includeInactive: true)];
        _colliders = Array.ConvertAll(_rigs, rig => rig.Get<Collider>());
        _ani = Get<Animator>();
        SetRog(false);
    }
}
