namespace Quorvel;

/// <summary>Stocks the pool when a scene starts, so that no copies have to be made in the thick of play.</summary>
public sealed class DictPoolCache : Component
{
    public List<DictPoolCacheItem> allModel = [];

    protected override void OnStart()
    {
        // All are taken before any is returned, or the pool would hand out the same copy again and again.
        List<SceneObject> stock = [];
        foreach (DictPoolCacheItem item in allModel)
        {
            for (int i = 0; i < item.cacheCount; i++)
                stock.Add(DictPool.I.Create(item.Obj, Transform));
        }
        foreach (SceneObject copy in stock)
            DictPool.I.Destroy(copy);
    }
}

/// <summary>A template, and how many copies of it to stock.</summary>
public sealed class DictPoolCacheItem
{
    public SceneObject Obj = null!;

    /// <summary>From 10 to 1000.</summary>
    public int cacheCount = 10;
}
