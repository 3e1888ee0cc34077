using Quorvel;

namespace MosaicRoll.App;

/// <summary>On the root of a level: fits the parts of the scene that all levels share to this one.</summary>
sealed class LevelStage : Component, ILevelEvent
{
    /// <summary>The height of the success camera for which the confetti's figures were chosen.</summary>
    const float ConfettiViewHeight = 28;

    public StayInside ball = null!;
    public Rect arena;
    public Vector3 ballStart;
    public FinishView finishView = null!;
    public Rect picture;
    public ParticleSystem confetti = null!;
    public Label numberLabel = null!;
    public Label nameLabel = null!;
    public SceneObject howToPlay = null!, howToDig = null!;

    public void LevelBuild()
    {
        (ball.area, ball.Transform.Position) = (arena, ballStart);
        finishView.picture = picture;
        finishView.Place();

        int position = LevelControllerPuzzle.instance.levelIndex;
        numberLabel.Text = $"Level {position + 1}";
        nameLabel.ShowFitted(Name, Hud.NameSize, Hud.SmallestLettering);
        howToPlay.SetActive(position == 0);
        howToDig.SetActive(position == 1);

        // The burst fills the screen however far off the camera is.
        float scale = finishView.Transform.Position.Y / ConfettiViewHeight;
        confetti.Speed = new(8 * scale, 28 * scale);
        confetti.Size = new(0.22f * scale, 0.36f * scale);
        (confetti.Gravity, confetti.Flutter) = (4 * scale, 1.2f * scale);
    }
}
