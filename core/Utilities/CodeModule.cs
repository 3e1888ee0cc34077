using System.Reflection;

namespace Quorvel;

/// <summary>
/// A named group of the program's assemblies in which types are looked up by name. It is the registry of state classes:
/// a class is in it by being compiled, with nothing to declare.
/// </summary>
public sealed class CodeModule
{
    public const string FrameworkName = "com.Quorvel.tools", GameName = "MosaicRoll";

    const string AssemblyPrefix = "MosaicRoll.";

    static readonly Assembly Core = typeof(CodeModule).Assembly;
    static readonly string[] Kits = ["MosaicRoll.UI", "MosaicRoll.Geometry", "MosaicRoll.Gameplay"];
    static readonly HashSet<Assembly> Program = FindCoreAndItsUsers();

    readonly ILookup<string?, Type> byFullName;

    CodeModule(string name, IEnumerable<Assembly> assemblies)
    {
        Name = name;
        Types = [.. assemblies.SelectMany(assembly => assembly.GetTypes())];
        byFullName = Types.ToLookup(type => type.FullName);
    }

    /// <summary>The core and its kits.</summary>
    public static CodeModule Framework { get; } = new(FrameworkName, Program.Where(IsFramework));

    /// <summary>Everything that is built on the framework.</summary>
    public static CodeModule Game { get; } = new(GameName, Program.Where(assembly => !IsFramework(assembly)));

    public string Name { get; }

    public IReadOnlyList<Type> Types { get; }

    /// <summary>The module of this name, in any case of letters.</summary>
    public static CodeModule? Named(string name) =>
        Array.Find([Framework, Game], module => module.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The type of this name: namespace, a point, class name.</summary>
    public Type? Find(string fullName) => byFullName[fullName].FirstOrDefault();

    static bool IsFramework(Assembly assembly) => assembly == Core || Kits.Contains(assembly.GetName().Name);

    static bool UsesCore(Assembly assembly) => assembly.GetReferencedAssemblies().Any(used => used.FullName == Core.FullName);

    // Assemblies are loaded on first use, so those that the loaded ones refer to have to be fetched.
    static HashSet<Assembly> FindCoreAndItsUsers()
    {
        HashSet<Assembly> seen = [];
        Stack<Assembly> unread = new(AppDomain.CurrentDomain.GetAssemblies());
        while (unread.TryPop(out Assembly? assembly))
        {
            if (!seen.Add(assembly))
                continue;

            foreach (AssemblyName used in assembly.GetReferencedAssemblies())
            {
                if (used.FullName.StartsWith(AssemblyPrefix, StringComparison.Ordinal))
                    unread.Push(Assembly.Load(used));
            }
        }
        return [Core, .. seen.Where(UsesCore)];
    }
}
