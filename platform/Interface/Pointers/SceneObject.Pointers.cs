namespace MosaicRoll.Platform;

// On a canvas the pointer's targets are scene objects, and their enabled components are the listeners.
public sealed partial class SceneObject : IPointerTarget
{
    IPointerTarget? IPointerTarget.Outer => Transform.Parent?.SceneObject;

    SceneObject IPointerTarget.Owner => this;

    bool IPointerTarget.TakesPresses => components.Exists(static component => component is IPressTaker && component.Enabled);

    void IPointerTarget.Send<THook>(Action<THook, PointerEvent> hook, PointerEvent pointer)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { Enabled: true, IsDestroyed: false } and THook listener)
                DebugLog.Guard(static call => call.hook(call.listener, call.pointer), (hook, listener, pointer));
        }
    }
}
