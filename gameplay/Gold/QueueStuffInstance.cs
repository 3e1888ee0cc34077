namespace Quorvel;

/// <summary>Remembers which slot of a <see cref="QueueStuff"/> its object holds.</summary>
public sealed class QueueStuffInstance : Component
{
    public Vector3 ID;
}

/// <summary>Writes and reads the slot that is recorded on an object.</summary>
public static class QueueStuffExtensions
{
    public static void SetQueueStuffId(this SceneObject mine, Vector3 vec) =>
        CommonQuorvel.SetComponent<QueueStuffInstance>(mine.Transform).ID = vec;

    public static Vector3? GetQueueStuffId(this SceneObject mine) => mine.Get<QueueStuffInstance>()?.ID;

    // At once: a pooled object may be given its next slot within the same frame.
    public static void ClearQueueStuffId(this SceneObject mine) => mine.Get<QueueStuffInstance>()?.DestroyNow();
}
