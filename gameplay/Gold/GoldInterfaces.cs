namespace Quorvel;

/// <summary>Whoever carries a <see cref="GoldBag"/>: a component on the bag's object or above it.</summary>
public interface IGoldBagHolder
{
    float GetSpeed();

    /// <summary>Whether the carrier accepts an item now.</summary>
    bool CanPut();

    /// <summary>Takes an item, normally with <see cref="GoldBag.Put"/>.</summary>
    bool PutToBag(SceneObject gold);
}

/// <summary>A bag, as its items see it.</summary>
public interface IGoldItemOnBag
{
    float GetSpeed();

    /// <summary>An item has finished its flight into the bag.</summary>
    void InBag(Transform gold) { }

    /// <summary>The topmost item other than <paramref name="self"/>.</summary>
    Transform? LastOne(Transform self);
}

/// <summary>An item, as its bag sees it.</summary>
public interface IGoldStuff
{
    /// <summary>A bag has stacked the item on <paramref name="last"/>, or at the bottom.</summary>
    void Put(Transform transform, Transform? last) { }

    void Drop() { }

    /// <summary>The bag has let go of the item and left it for other code to move.</summary>
    void Custom() { }

    void Spend(Transform target) { }

    /// <summary>Whether the item sways, at what rate, and its place among the <paramref name="total"/> that do.</summary>
    void SmoothSet(bool use, float s, int index, int total) { }
}

/// <summary>Hears what becomes of the items whose <see cref="GoldItem.trigger"/> is its object.</summary>
public interface IGoldManager
{
    void ChangeType(Transform gold, GoldItemType goldItemType);

    /// <summary>The item has gone back to the pool.</summary>
    void Recycle(Transform gold);
}

/// <summary>Shows how many items a bag holds.</summary>
public interface IBagCount
{
    void BagCountChange(int total);
}
