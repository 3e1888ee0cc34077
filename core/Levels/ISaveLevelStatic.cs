namespace Quorvel;

/// <summary>Marks something whose level and experience can be stored.</summary>
public interface ISaveLevel;

/// <summary>Stores a level and its experience in the preferences under an identifier.</summary>
public static class ISaveLevelStatic
{
    public static string pre = "SaveID";

    public static void SaveLevel(this ISaveLevel holder, string? id, int level, int experience)
    {
        if (string.IsNullOrEmpty(id))
            return;

        Preferences.SetInt(LevelKey(id), level);
        Preferences.SetInt(ExperienceKey(id), experience);
    }

    public static void GetLevel(this ISaveLevel holder, string? id, ref int level, ref int experience) =>
        (level, experience) = (Preferences.GetInt(LevelKey(id)), Preferences.GetInt(ExperienceKey(id)));

    static string LevelKey(string? id) => $"{pre}-{id}";

    static string ExperienceKey(string? id) => $"{LevelKey(id)}-experience";
}
