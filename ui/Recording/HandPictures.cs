namespace Quorvel;

/// <summary>What the hand cursors share: one picture for the released hand and one for the pressed.</summary>
static class HandPictures
{
    /// <summary>Puts both at a place, and swaps them when the pointer has gone down or come up.</summary>
    public static void Follow(SceneObject released, SceneObject pressed, Vector3 place)
    {
        released.Transform.Position = pressed.Transform.Position = place;
        if (Input.MousePressed || Input.MouseReleased)
            Show(released, pressed, Input.MouseHeld);
    }

    public static void Show(SceneObject released, SceneObject pressed, bool down)
    {
        released.SetActive(!down);
        pressed.SetActive(down);
    }
}
