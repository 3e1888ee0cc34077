namespace MosaicRoll.Platform;

/// <summary>
/// A stick that appears where a pointer presses in its rectangle and is towed along by a drag past its rim. The arrow
/// keys and WASD move it too, unseen: a ring with nothing on it would only hide the scene. At rest it is hidden.
/// </summary>
public sealed class Joystick : CanvasElement, IPointerPress, IPointerDrag, IPointerRelease
{
    /// <summary>Raised whenever the stick comes out of rest, by a press or by a key.</summary>
    public readonly Signal Engaged = new();

    int? holder;
    Vector2 center, dragged;
    bool engaged;

    /// <summary>A child that shows the stick's reach, and is switched off at rest.</summary>
    public RectTransform? Ring { get; set; }

    /// <summary>A child of the ring that shows the stick's tip.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>The drag, in canvas units, that tilts the stick all the way.</summary>
    public float Reach { get; set; } = 60;

    /// <summary>From -1 at the left to 1 at the right.</summary>
    public float Horizontal => Tilt.X;

    /// <summary>From -1 at the bottom to 1 at the top.</summary>
    public float Vertical => Tilt.Y;

    Vector2 Tilt => dragged != Vector2.Zero || !IsRunning ? dragged : Input.KeyAxes.Normalized();

    bool IsInUse => holder is not null || Tilt != Vector2.Zero;

    void IPointerPress.OnPointerPress(PointerEvent pointer)
    {
        if (holder is not null || ToLocal(pointer.Position, Transform) is not { } point)
            return;

        (holder, center) = (pointer.Pointer, point);
        NoteEngagement();
    }

    void IPointerDrag.OnPointerDrag(PointerEvent pointer)
    {
        if (pointer.Pointer != holder || ToLocal(pointer.Position, Transform) is not { } point)
            return;

        dragged = (point - center) / Reach;
        if (dragged.Length() > 1)
        {
            dragged = dragged.Normalized();
            center = point - dragged * Reach;
        }
    }

    void IPointerRelease.OnPointerRelease(PointerEvent pointer)
    {
        if (pointer.Pointer == holder)
            LetGo();
    }

    protected override void OnStart() => Show();

    protected override void OnAfterFrame()
    {
        NoteEngagement();
        Show();
    }

    protected override void OnDisable()
    {
        LetGo();
        NoteEngagement();
        Show();
    }

    void LetGo() => (holder, dragged) = (null, Vector2.Zero);

    void NoteEngagement()
    {
        bool before = engaged;
        engaged = IsInUse;
        if (engaged && !before)
            Engaged.Raise();
    }

    void Show()
    {
        if (!Ring.IsAlive())
            return;

        Ring.SceneObject.SetActive(holder is not null);
        if (holder is not null)
            Ring.Transform.LocalPosition = new(center - Ring.Area.Center, 0);
        Knob?.AnchoredPosition = Tilt * Reach;
    }
}
