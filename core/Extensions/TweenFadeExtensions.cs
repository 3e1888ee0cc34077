namespace Quorvel;

/// <summary>The fade that every fading panel uses.</summary>
public static class TweenFadeExtensions
{
    /// <summary>Fades a group's opacity. The tween has no target, so killing tweens by the group does not reach it.</summary>
    public static Tween FadeChange(this CanvasGroup gp, float end, float duration) =>
        Tween.To(() => AlphaGetter(gp), value => AlphaSetter(gp, value), end, duration).EndsWith(gp);

    static float AlphaGetter(CanvasGroup gp) => gp.Alpha;

    static void AlphaSetter(CanvasGroup gp, float value) => gp.Alpha = value;
}
