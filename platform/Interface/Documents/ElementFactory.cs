namespace MosaicRoll.Platform;

/// <summary>Makes the elements that markup asks for by one tag.</summary>
public class ElementFactory(string tag, Func<DocumentElement> create)
{
    internal string Tag => tag;

    internal DocumentElement Create() => create();
}
