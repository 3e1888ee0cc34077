using Quorvel;

public static partial class CommonQuorvel
{
    /// <summary>The module "com.quorvel", or the game's if there is none.</summary>
    public static CodeModule LoadCheck() => LoadOrGame("com.quorvel");

    /// <summary>The module "com.quorvel.tools", or the game's if there is none.</summary>
    public static CodeModule LoadTools() => LoadOrGame("com.quorvel.tools");

    /// <summary>The types of a module that have this simple name, in whatever namespace.</summary>
    public static Type[] GetTypes(string typeName = "", string name = CodeModule.GameName) =>
        [.. LoadOrGame(name).Types.Where(type => type.Name == typeName)];

    static CodeModule LoadOrGame(string name)
    {
        if (CodeModule.Named(name) is { } module)
            return module;

        Console.WriteLine($"There is no code module \"{name}\"; using the game's.");
        return CodeModule.Game;
    }
}
