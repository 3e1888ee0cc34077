/// <summary>A pooled panel beside a speaker that pops up with a sprite, holds it for a while and shrinks away.</summary>
public sealed class IconBubble : Bubble
{
    /// <summary>The name of the usual template in the <see cref="Quorvel.TemplatesManager"/>.</summary>
    public const string TemplateName = "IconBubble";

    static readonly Vector3 Squashed = new(3, 0, 1);

    /// <summary>The child that shows the icon.</summary>
    public SpriteRenderer iconSprite = null!;

    /// <summary>The seconds that popping up takes, from 0 to 1. Shrinking takes half as long.</summary>
    public float animationTime = 0.5f;

    float callbackDueAt;

    float ShrinkTime => animationTime / 2;

    /// <summary>Shows an icon in a bubble at an offset from a speaker. Returns null if there is no such template.</summary>
    public static IconBubble? ShowIcon(
        Transform spokesman, Sprite icon, Vector3 size, Vector3 position, float hide = DefaultHold, Action? callback = null,
        string bubbleName = TemplateName)
    {
        IconBubble? bubble = Take<IconBubble>(bubbleName, spokesman, position);
        bubble?.SetUp(icon, size, hide, callback);
        return bubble;
    }

    /// <summary>Puts every icon of a speaker away at once. Each callback still runs when it would have.</summary>
    public static void HideAllIcon(Transform spokesman)
    {
        foreach (IconBubble bubble in ShowingUnder<IconBubble>(spokesman))
            bubble.PutAway();
    }

    /// <summary>Pops up with an icon at a scale, holds it for <paramref name="hide"/> seconds, and calls back when gone.</summary>
    public void SetUp(Sprite icon, Vector3 size = default, float hide = DefaultHold, Action? call = null)
    {
        EndEarlierShowing();
        (iconSprite.Transform.LocalScale, iconSprite.Sprite) = (size, icon);
        BeginShowing(hide, call);
        callbackDueAt = Time.Now + animationTime + hide + ShrinkTime;
        Transform.LocalScale = Squashed;
        Transform.TweenScale(Vector3.One, animationTime).Eased(Ease.OutBack).OnComplete(DestroySelf);
    }

    /// <summary>Holds the icon, and then shrinks away.</summary>
    public void DestroySelf()
    {
        callbackDueAt = Time.Now + hideTime + ShrinkTime;
        ShrinkAway(ShrinkTime, hideTime);
    }

    public override void OnObjectUsing() => EndEarlierShowing();

    // The tweens of a hidden icon run on in the pool. They must not shrink its next showing, but their caller still waits.
    void EndEarlierShowing()
    {
        Tween.KillAllOn(Transform);
        if (TakeCallback() is { } owed)
            CommonQuorvel.Invoke(callbackDueAt - Time.Now, owed);
    }
}
