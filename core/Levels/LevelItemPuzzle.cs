/// <summary>One entry of the level list.</summary>
public sealed class LevelItemPuzzle
{
    public string levelname = "";
    public SceneObject? levelTemplate;

    /// <summary>Seeds the level's random generator; from 0 to 1000.</summary>
    public int seed;
}
