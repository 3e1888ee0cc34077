/*
 * Sets up what bubbles need before anything can speak: a pool, and a chat and an icon template
 * registered under the names that the bubbles look up. Chat is the template itself, so a setting
 * changed on it before the first speech carries over to the bubble shown.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

/// <summary>A pool, and the two usual bubble templates.</summary>
public sealed class BubbleScene
{
    public static readonly Color Ink = Color.FromHex(0x2B2D42);

    public BubbleScene()
    {
        new SceneObject("Pool").Add<DictPool>();

        // The body is a child of the template, so a bubble can shift its body while its root stays
        // with the speaker.
        Transform body = new SceneObject("Body", Register(ChatBubble.TemplateName)).Transform;
        Chat = body.Parent!.SceneObject.Add(new ChatBubble
        {
            body = body,
            padding = new(0.5f, 0.3f),
            background = Panel(body, Vector2.Zero),
            textMesh = InFront(body).Add(new WorldText { Size = 0.4f, Color = Ink }),
        });

        Transform icon = Register(IconBubble.TemplateName);
        Panel(icon, new(1.2f));
        icon.SceneObject.Add(new IconBubble { iconSprite = InFront(icon).Add<SpriteRenderer>() });
    }

    public ChatBubble Chat { get; }

    static Transform Register(string name)
    {
        var template = SceneObject.NewTemplate(name);
        TemplatesManager.I.TemplateItems[name] = new() { name = name, item = [template] };
        return template.Transform;
    }

    static SpriteRenderer Panel(Transform parent, Vector2 size) =>
        new SceneObject("Background", parent).Add(new SpriteRenderer { Sprite = Sprites.Panel, Sliced = true, Size = size });

    /// <summary>
    /// The small negative z puts the content on the camera's side of the panel.
    /// </summary>
    static SceneObject InFront(Transform parent) => new("Content", parent) { Transform = { LocalPosition = new(0, 0, -0.01f) } };
}
