using Quorvel;

/// <summary>Makes its object swell under the pointer and dip when clicked.</summary>
public class UIButtonAnimate : Component, IPointerEnter, IPointerExit, IPointerClick
{
    const float HoverScale = 1.1f, ClickScale = 0.9f;

    /// <summary>The seconds that each move takes, from 0 to 1.</summary>
    public float time = 0.25f;

    bool _enter;

    float RestScale => _enter ? HoverScale : 1;

    public virtual void OnPointerEnter(PointerEvent pointer) => Hover(true);

    public virtual void OnPointerExit(PointerEvent pointer) => Hover(false);

    public virtual void OnPointerClick(PointerEvent pointer) =>
        Transform.Rescale(ClickScale, time / 2).OnComplete(() => Transform.Rescale(RestScale, time / 2));

    void Hover(bool over)
    {
        _enter = over;
        Transform.Rescale(RestScale, time);
    }
}
