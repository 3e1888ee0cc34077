namespace MosaicRoll.Platform;

/// <summary>Hears the mouse or a finger go down on a collider of its own object, where no interface covers it.</summary>
public interface IColliderClick
{
    void OnColliderClick();
}

/// <summary>Finds the collider that the main camera shows under a press.</summary>
static class ColliderClicks
{
    public static void Press(Vector2 point)
    {
        if (Camera.Main is not { } camera)
            return;

        foreach (RayHit hit in Physics.RaycastAll(camera.ScreenPointToRay(point), camera.FarClip, camera.VisibleLayers))
        {
            // A trigger that wants no clicks is an unseen volume, and must not shield what stands in it.
            if (hit.Collider.IsTrigger && hit.Collider.Get<IColliderClick>() is null)
                continue;

            hit.Collider.SceneObject.Notify<IColliderClick>(static listener => listener.OnColliderClick());
            return;
        }
    }
}
