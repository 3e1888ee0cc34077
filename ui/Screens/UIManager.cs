using Quorvel;
using UINormal;

/// <summary>Hands the settings to the screens that are active under it when it is created, and prepares the star panel.</summary>
public class UIManager : Singleton<UIManager>
{
    public UISetting setting = new();
    public UINormalGameWinStar? winPlane;

    /// <summary>Whether the stars, their particles and the background start visible.</summary>
    public bool defaultShowStars;

    /// <inheritdoc cref="UINormalGameWinStar.SetStars"/>
    public void SetStars(int stars) => winPlane?.SetStars(stars);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (IUINormalProgress screen in SceneObject.GetAllInChildren<IUINormalProgress>())
            screen.SetUp(setting);
        winPlane?.Init(defaultShowStars);
    }
}
