namespace Quorvel;

/// <summary>Turns a label in the world to the camera's heading or, without a pitch, as its parent was turned a frame ago.</summary>
public sealed class UiLookAtCamera : Component
{
    /// <summary>When off, the rotation is left alone.</summary>
    public bool m_UseRelativeRotation = true;

    /// <summary>The parent's local rotation as last seen.</summary>
    public Quaternion m_RelativeRotation = Quaternion.Identity;

    /// <summary>The pitch in degrees; 0 to follow the parent.</summary>
    public float x;

    /// <summary>The camera's heading as last seen.</summary>
    public float y;

    protected override void OnStart() => NoteParent();

    protected override void OnAfterFrame()
    {
        if (!m_UseRelativeRotation)
            return;

        y = CommonQuorvel.Camera?.Transform.EulerAngles.Y ?? y;
        Transform.Rotation = x == 0 ? m_RelativeRotation : Quaternion.FromEuler(new(x, y, 0));
        NoteParent();
    }

    void NoteParent() => m_RelativeRotation = Transform.Parent?.LocalRotation ?? m_RelativeRotation;
}
