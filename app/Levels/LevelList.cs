namespace MosaicRoll.App;

/// <summary>The levels in playing order. To add one, put its PNG in the Pictures folder and give it a line here.</summary>
public static class LevelList
{
    static readonly (string Name, string File)[] Entries =
    [
        ("Heart", "heart.png"),
        ("Strawberry", "strawberry.png"),
        ("Fish", "fish.png"),
        ("Mushroom", "mushroom.png"),
        ("Duck", "duck.png"),
        ("Ice Cream", "ice-cream.png"),
        ("Sailboat", "sailboat.png"),
        ("Cat", "cat.png"),
        ("Rocket", "rocket.png"),
        ("Butterfly", "butterfly.png"),
        ("Owl", "owl.png"),
        ("Balloon", "balloon.png"),
    ];

    public static List<Level> Load()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "Pictures");
        return [.. Entries.Select(entry => Level.Load(entry.Name, Path.Combine(folder, entry.File))).OfType<Level>()];
    }
}
