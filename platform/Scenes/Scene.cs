namespace MosaicRoll.Platform;

/// <summary>The loaded scene: looking things up in it, and replacing it with another from the build list.</summary>
public static class Scene
{
    static readonly Queue<Entity> Doomed = [];
    static int? pendingLoad;

    /// <summary>The scenes of the program by build index. Each is code that puts its objects together in editing mode.</summary>
    public static List<Action> BuildList { get; } = [];

    /// <summary>The build index of the scene loaded last, or -1 before the first load.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    internal static List<Transform> Roots { get; } = [];

    /// <summary>Replaces the scene at the end of the frame. An index outside the build list logs an error instead.</summary>
    public static void Load(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < BuildList.Count)
            pendingLoad = buildIndex;
        else
            DebugLog.Error($"There is no scene with build index {buildIndex}.");
    }

    /// <summary>The first active object with this name.</summary>
    public static SceneObject? Find(string name) => FindAll<Transform>().Find(transform => transform.Name == name)?.SceneObject;

    /// <summary>The first active object with this tag.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        FindAll<Transform>().Find(transform => transform.SceneObject.Tag == tag)?.SceneObject;

    /// <summary>The first <typeparamref name="T"/> on an active object.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (Transform root in Roots)
        {
            if (root.SceneObject.IsActive && root.GetInChildren<T>() is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on an active object.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. Roots.Where(root => root.SceneObject.IsActive).SelectMany(root => root.SceneObject.GetAllInChildren<T>())];

    internal static void DestroyLater(Entity entity) => Doomed.Enqueue(entity);

    internal static void RunPendingDestruction()
    {
        while (Doomed.TryDequeue(out Entity? entity))
            DebugLog.Guard(static doomed => doomed.DestroyNow(), entity);
    }

    /// <summary>Returns whether there was a scene to load.</summary>
    internal static bool RunPendingLoad()
    {
        if (pendingLoad is not { } buildIndex)
            return false;

        pendingLoad = null;
        Unload(includeKept: false);
        PhysicsWorld.ResetIfAbandoned();
        LoadCollector.Begin();
        ActiveIndex = buildIndex;
        using (Engine.BeginEditing())
            DebugLog.Guard(BuildList[buildIndex]);
        return true;
    }

    internal static void ForEachComponent(Action<Component> visit) => SceneObject.ForEachComponentInTrees([.. Roots], visit);

    internal static void Reset()
    {
        Unload(includeKept: true);
        BuildList.Clear();
        ActiveIndex = -1;
        pendingLoad = null;
    }

    static void Unload(bool includeKept)
    {
        // Asked anew each time round: a destruction hook may make objects, and those go with the old scene too.
        while (Roots.FindLast(root => includeKept || !root.SceneObject.IsKeptAcrossLoads) is { } root)
            root.SceneObject.DestroyNow();
        RunPendingDestruction();
        Signals.DropOrphans();
        GameTimer.StopAll();
    }
}
