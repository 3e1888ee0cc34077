using Quorvel;

namespace UINormal;

/// <summary>The title and the three stars of a won level.</summary>
public sealed class UINormalGameWinStar : Component
{
    const int AllStars = 3;

    public string winText = "";
    public List<Transform> stars = [];

    /// <summary>One for each star, in the same order.</summary>
    public List<Transform> starParticles = [];

    /// <summary>Shown only for three stars.</summary>
    public Transform background = null!;

    /// <summary>Shown for one star or more.</summary>
    public Image backgroundImage = null!;

    public Label text = null!;

    /// <summary>Writes the title and shows or hides all the rest.</summary>
    public void Init(bool showDefault)
    {
        text.Text = winText;
        stars.Concat(starParticles).Append(background).SetActive(showDefault);
        backgroundImage.Enabled = showDefault;
    }

    /// <summary>Shows from 0 to 3 stars.</summary>
    public void SetStars(int count)
    {
        background.SceneObject.SetActive(count >= AllStars);
        backgroundImage.Enabled = count > 0;
        for (int i = 0; i < count; i++)
            ShowStar(i, true);
        for (int i = AllStars - 1; i >= count; i--)
            ShowStar(i, false);
    }

    void ShowStar(int index, bool show)
    {
        DebugLog.Info(show ? $"show : {index}" : $"hide : {index}");
        stars[index].SceneObject.SetActive(show);
        starParticles[index].SceneObject.SetActive(show);
    }
}
