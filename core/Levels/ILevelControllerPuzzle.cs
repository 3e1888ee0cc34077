/// <summary>For a level template that wants to know its position when the level list is gathered.</summary>
public interface ILevelControllerPuzzle
{
    void InsertToLevel(int level);
}
