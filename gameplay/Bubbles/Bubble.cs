using Quorvel;

/// <summary>What speech and icon bubbles share: they come from the pool to a speaker, and shrink away back into it.</summary>
public abstract class Bubble : Component, IEasyPool
{
    /// <summary>The seconds that a bubble is held for unless its caller says otherwise.</summary>
    public const float DefaultHold = 1.5f;

    /// <summary>The seconds for which this showing is held.</summary>
    private protected float hideTime;

    /// <summary>Runs when this showing has finished.</summary>
    private protected Action? callback;

    int showings;

    private protected Bubble() { }

    public virtual void OnObjectUsing() { }

    public virtual void OnObjectRecycle() { }

    /// <summary>The bubbles that are showing at or below a speaker, skipping any that is put away during the walk.</summary>
    internal static IEnumerable<T> ShowingUnder<T>(Transform spokesman) where T : Bubble =>
        spokesman.SceneObject.GetAllInChildren<T>().Where(bubble => bubble.SceneObject.ActiveSelf);

    /// <summary>A pooled copy of a named template, under a speaker; null, and logged, for an unknown name.</summary>
    private protected static T? Take<T>(string bubbleName, Transform spokesman, Vector3 offset) where T : Bubble
    {
        if (TemplatesManager.I.GetByNameFirst(bubbleName) is not { } template)
        {
            DebugLog.Info($"Can`t find {bubbleName} template in TemplatesManager.".AddColor(Color.Red));
            return null;
        }

        SceneObject copy = DictPool.I.Create(template, spokesman);
        copy.Transform.Position = spokesman.Position + offset;
        return copy.Get<T>();
    }

    private protected void BeginShowing(float hide, Action? call) => (hideTime, callback, showings) = (hide, call, showings + 1);

    /// <summary>Shrinks to nothing, runs the callback and goes back to the pool.</summary>
    private protected void ShrinkAway(float seconds, float delay) =>
        Transform.TweenScale(Vector3.Zero, seconds).Delayed(delay).OnComplete(Finish);

    /// <summary>Returns the callback and clears it, so that nothing it does can make it run again.</summary>
    private protected Action? TakeCallback()
    {
        (Action? taken, callback) = (callback, null);
        return taken;
    }

    private protected virtual void PutAway() => DictPool.I.Destroy(SceneObject);

    void Finish()
    {
        int finished = showings;
        TakeCallback()?.Invoke();

        // The callback may have asked for a new bubble and been handed this very one.
        if (showings == finished)
            PutAway();
    }
}
