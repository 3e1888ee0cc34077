using System.Xml;
using System.Xml.Linq;

namespace MosaicRoll.Platform;

/// <summary>
/// The elements of a document, written as XML. The tags are <c>box</c>, <c>label</c> and <c>button</c>; each takes a
/// <c>name</c> and a <c>class</c> list, and the last two a <c>text</c>.
/// </summary>
public sealed class Markup : Asset
{
    readonly XElement top;
    readonly List<ElementFactory> factories =
    [
        new("box", () => new DocumentElement()),
        new("label", () => new DocumentLabel()),
        new("button", () => new DocumentButton()),
    ];

    /// <summary>Reads markup that may also use the tags of the factories registered here.</summary>
    /// <exception cref="XmlException">The markup is bad. The exception says on which line.</exception>
    public Markup(string xml, params ElementFactory[] registered)
    {
        factories.AddRange(registered);
        top = XElement.Parse(xml, LoadOptions.SetLineInfo);

        // A mistake then shows where the markup is written, and not when some document first opens.
        Build();
    }

    internal DocumentElement Build() => Build(top);

    static XmlException Mistake(IXmlLineInfo at, string what) => new(what, null, at.LineNumber, at.LinePosition);

    DocumentElement Build(XElement written)
    {
        DocumentElement element = factories.FindLast(factory => factory.Tag == written.Name.ToString())?.Create()
            ?? throw Mistake(written, $"There is no element <{written.Name}>.");

        foreach (XAttribute attribute in written.Attributes())
        {
            if (attribute.Name == "name")
                element.Name = attribute.Value;
            else if (attribute.Name == "class")
                Array.ForEach(attribute.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => element.SetClass(name, true));
            else if (attribute.Name == "text" && element is DocumentLabel label)
                label.Text = attribute.Value;
            else
                throw Mistake(attribute, $"<{written.Name}> has no attribute \"{attribute.Name}\".");
        }

        if (written.Nodes().OfType<XText>().Any())
            throw Mistake(written, $"<{written.Name}> holds loose text, which belongs in a text attribute.");
        foreach (XElement child in written.Elements())
            element.Add(Build(child));
        return element;
    }
}
