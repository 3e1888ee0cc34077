namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>A table with an empty entry for each name of this value's enumeration.</summary>
    public static Dictionary<string, object?> ToDictionary<T>(this T source) where T : struct, Enum =>
        CommonQuorvel.ToDictionary<T>();

    /// <summary>
    /// For each key, a new object of the class whose full name is the prefix followed by the key. A key with no class
    /// is left out, and a class of the game's wins over the framework's.
    /// </summary>
    public static Dictionary<string, T> ToClass<T>(this Dictionary<string, object?> dict, string? prefixName)
    {
        CodeModule game = CommonQuorvel.LoadCheck();
        Dictionary<string, T> table = [];
        foreach (string key in dict.Keys)
        {
            string fullName = prefixName + key;
            Type? type = game.Find(fullName) ?? CodeModule.Framework.Find(fullName) ?? typeof(object).Assembly.GetType(fullName);
            if (type is not null)
                table[key] = (T)Activator.CreateInstance(type)!;
        }
        return table;
    }
}
