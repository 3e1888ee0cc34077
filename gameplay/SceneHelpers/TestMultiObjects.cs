namespace Quorvel;

/// <summary>Shows as many clones of a template as a slider asks for, to try out what a crowd of them costs.</summary>
public sealed class TestMultiObjects : Component
{
    const int ClonesInRow = 5;

    public SceneObject template = null!;

    /// <summary>The spacing of the clones.</summary>
    public float size = 0.5f;

    /// <summary>The clones wanted, from 1 to 10000.</summary>
    public int count;

    public Slider slider = null!;
    public Label countText = null!;

    [Authored] List<SceneObject> allPlayers = [];

    public void OnValueChange(float n)
    {
        count = (int)MathF.Ceiling(n);
        countText.Text = $"Total: {count}";
        Create();
    }

    /// <summary>Makes the clones that are missing. Spare ones are switched off and kept for later.</summary>
    public void Create()
    {
        for (int i = allPlayers.Count; i < count; i++)
        {
            SceneObject clone = template.Instantiate(Transform);
            clone.Transform.LocalPosition = new Vector3(i % ClonesInRow, 0, i / ClonesInRow) * size;
            allPlayers.Add(clone);
        }
        for (int i = 0; i < allPlayers.Count; i++)
            allPlayers[i].SetActive(i < count);
    }

    protected override void OnStart() => slider.ValueChanged.Add(OnValueChange);
}
