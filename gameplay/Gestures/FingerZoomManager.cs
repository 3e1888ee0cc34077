namespace Quorvel;

/// <summary>Turns touches, or the mouse, into taps, swipes and pinches, and can pan and zoom a camera with them.</summary>
public sealed partial class FingerZoomManager : Singleton<FingerZoomManager>
{
    /// <summary>Each carries a screen position.</summary>
    public static readonly Signal<Vector2> onStartTouch = new(), onEndTouch = new(), onTap = new();

    /// <summary>The movement on screen since the last frame.</summary>
    public static readonly Signal<Vector2> onSwipe = new();

    /// <summary>The distance between the fingers before, and now.</summary>
    public static readonly Signal<float, float> onPinch = new();

    /// <summary>While true, no input is read.</summary>
    public Vc<bool> Pause = new(false);

    /// <summary>In pixels and in seconds.</summary>
    public float maxDistanceForTap = 40, maxDurationForTap = 0.4f;
    public bool useMouse = true;

    /// <summary>The pinch ratio of one turn of the wheel.</summary>
    public float mouseScrollSpeed = 2;
    public bool controlCamera = true;

    /// <summary>When not set, the main camera is taken at the first swipe or pinch.</summary>
    public Camera? cam;

    /// <summary>Touches over the interface count too.</summary>
    public bool ignoreUI;

    /// <summary>Keeps an orthographic camera's view inside the bounds.</summary>
    public bool useBounds;
    public float boundMinX = -150, boundMaxX = 150, boundMinY = -150, boundMaxY = 150;

    Vector2 touch0StartPosition, touch0LastPosition;
    float touch0StartTime;
    bool cameraControlEnabled = true, canUseMouse;

    /// <summary>Whether an accepted touch is in progress.</summary>
    public bool isTouching { get; private set; }

    public Vector2 touchPosition => touch0LastPosition;

    bool IsTakenByInterface => !ignoreUI && IsPointerOverUIObject();

    public bool IsPointerOverUIObject() => CommonQuorvel.IsOverUi();

    /// <summary>Keeps the running touch from moving the camera any further.</summary>
    public void CancelCamera() => cameraControlEnabled = false;

    public void OnClick(Vector2 position)
    {
        if (onTap.Count > 0 && !IsTakenByInterface)
            onTap.Raise(position);
    }

    public void OnSwipe(Vector2 deltaPosition)
    {
        onSwipe.Raise(deltaPosition);
        if (ControlledCamera() is { } camera)
            camera.Transform.Position -= WorldSpan(camera, deltaPosition);
    }

    public void OnPinch(Vector2 center, float oldDistance, float newDistance, Vector2 touchDelta)
    {
        onPinch.Raise(oldDistance, newDistance);
        // Two fingers on one spot give no ratio to zoom by.
        if (ControlledCamera() is { } camera && oldDistance > 0 && newDistance > 0)
            Zoom(camera, center, oldDistance / newDistance);
    }

    protected override void OnStart() =>
        canUseMouse = HostPlayer.Kind is not (PlayerKind.Android or PlayerKind.IPhone) && Input.MousePresent;

    protected override void OnFrame()
    {
        if (Pause.Value)
            return;

        if (useMouse && canUseMouse)
            ReadMouse();
        else
            ReadTouches();
    }

    protected override void OnAfterFrame() => CameraInBounds();

    void ReadMouse()
    {
        Vector2 position = Input.MousePosition;
        if (Input.MousePressed)
            Begin(position);
        if (Input.MouseHeld && isTouching)
            Drag(position, position - touch0LastPosition);
        if (Input.MouseReleased && isTouching)
            Lift(position);
        if (Input.Wheel != 0)
            OnPinch(position, 1, Input.Wheel > 0 ? mouseScrollSpeed : 1 / mouseScrollSpeed, Vector2.Zero);
    }

    void ReadTouches()
    {
        switch (Input.Touches)
        {
            case [{ Phase: TouchPhase.Began } touch]:
                Begin(touch.Position);
                break;
            case [{ Phase: TouchPhase.Moved } touch]:
                Drag(touch.Position, touch.Delta);
                break;
            case [{ Phase: TouchPhase.Ended } touch]:
                Lift(touch.Position);
                break;
            case [{ Phase: not TouchPhase.Ended } first, { Phase: not TouchPhase.Ended } second]:
                Pinch(first, second);
                break;
            case { Length: 0 or > 2 }:
                if (isTouching)
                    End(touch0LastPosition);
                cameraControlEnabled = true;
                break;
        }
    }

    void Begin(Vector2 position)
    {
        if (IsTakenByInterface)
            return;

        (touch0StartPosition, touch0LastPosition, touch0StartTime, isTouching) = (position, position, Time.Now, true);
        onStartTouch.Raise(position);
    }

    void Drag(Vector2 position, Vector2 delta)
    {
        touch0LastPosition = position;
        if (isTouching && delta.Length() >= Maths.ShortestDirection)
            OnSwipe(delta);
    }

    void Lift(Vector2 position)
    {
        bool brief = Time.Now - touch0StartTime <= maxDurationForTap;
        if (isTouching && brief && Vector2.Distance(touch0StartPosition, position) <= maxDistanceForTap)
            OnClick(position);
        End(position);
    }

    void End(Vector2 position)
    {
        onEndTouch.Raise(position);
        (isTouching, cameraControlEnabled) = (false, true);
    }

    void Pinch(Touch first, Touch second)
    {
        isTouching = true;
        float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        float now = Vector2.Distance(first.Position, second.Position);
        if (before != now)
            OnPinch((first.Position + second.Position) / 2, before, now, (first.Delta + second.Delta) / 2);
    }
}
