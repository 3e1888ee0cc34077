namespace MosaicRoll.Platform;

/// <summary>Tweens that move, turn and scale a transform, which is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tween.To(() => transform.Position, value => transform.Position = value, end, seconds).On(transform);

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds).On(transform);

        public Tween TweenRotation(Vector3 eulerAngles, float seconds) =>
            Tween.To(() => transform.Rotation, value => transform.Rotation = value, Quaternion.FromEuler(eulerAngles), seconds)
                .On(transform);

        public Tween TweenLocalRotation(Vector3 eulerAngles, float seconds) =>
            Tween.To(() => transform.LocalRotation, value => transform.LocalRotation = value, Quaternion.FromEuler(eulerAngles), seconds)
                .On(transform);

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds).On(transform);
    }
}
