namespace Quorvel;

/// <summary>Switches one child on at the start, picked at random.</summary>
public sealed class RandomActiveChild : Component
{
    protected override void OnStart()
    {
        if (Transform.Children is [_, ..] children)
            children[SharedRandom.Range(0, children.Length)].SceneObject.SetActive(true);
    }
}
