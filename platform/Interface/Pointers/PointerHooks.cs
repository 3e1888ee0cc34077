namespace MosaicRoll.Platform;

/// <summary>Hears a pointer come over its element or one inside it. A finger does so when it touches down.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Hears a pointer leave its element and all inside it. A finger does so when it lifts.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>What the hooks below have in common: a press and all that follows go to the innermost element with any of them.</summary>
public interface IPressTaker;

/// <summary>Hears a pointer go down on its element.</summary>
public interface IPointerPress : IPressTaker
{
    void OnPointerPress(PointerEvent pointer);
}

/// <summary>Hears every move, anywhere, of a pointer that went down on its element.</summary>
public interface IPointerDrag : IPressTaker
{
    void OnPointerDrag(PointerEvent pointer);
}

/// <summary>Hears a press on its element end, wherever that is and even if it was cancelled.</summary>
public interface IPointerRelease : IPressTaker
{
    void OnPointerRelease(PointerEvent pointer);
}

/// <summary>Hears a pointer go down and come up again on its element.</summary>
public interface IPointerClick : IPressTaker
{
    void OnPointerClick(PointerEvent pointer);
}
