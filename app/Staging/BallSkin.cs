using Quorvel;

namespace MosaicRoll.App;

/// <summary>The ball as it is seen: it swells under the cubes it carries, and bows out so as not to hide the finished picture.</summary>
sealed class BallSkin : Component
{
    /// <summary>The skin takes up only this share of the ball's growth, so that the newest floors of cubes stand clear of it.</summary>
    const float GrowthShare = 0.75f;

    const float SwellRate = 8;

    public StickBall ball = null!;
    public Joystick joystick = null!;

    protected override void OnStart() => EventManager.GameLevelUp.Add(BowOut);

    protected override void OnAfterFrame()
    {
        float width = 2 * float.Lerp(StickBall.BareRadius, Math.Max(StickBall.BareRadius, ball.colliderSize - ball.addSize), GrowthShare);
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, new(width), Maths.Clamp01(SwellRate * Time.Delta));
    }

    void BowOut()
    {
        Enabled = joystick.Enabled = false;
        Transform.TweenScale(Vector3.Zero, seconds: 0.4f).Eased(Ease.InCubic).OnComplete(() => SceneObject.SetActive(false));
    }
}
