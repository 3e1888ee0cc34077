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
            Tween.To(() => transform.LocalRotation, value => transform.LocalRotation = value,
                Quaternion.FromEuler(eulerAngles), seconds).On(transform);

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds).On(transform);

        /// <summary>Moves along a smooth path from where the transform is through one or more points in the world.</summary>
        public Tween TweenThrough(Vector3[] waypoints, float seconds) => Tween.Driving(() =>
        {
            var path = new BezierPath([transform.Position, .. waypoints]);
            return share => transform.Position = path.PointAt(share * path.Length);
        }, seconds).On(transform);

        /// <summary>Jolts the transform to and fro, less each time, and ends where it began.</summary>
        /// <param name="strength">The reach of the first jolt.</param>
        /// <param name="seconds">The length of the whole shake.</param>
        /// <param name="joltsPerSecond">How often it turns back; there is always at least one jolt.</param>
        /// <param name="scatter">The most degrees by which a jolt strays from going straight back.</param>
        public Tween TweenShake(float strength, float seconds, float joltsPerSecond = 10, float scatter = 90) => Tween.Driving(() =>
        {
            int legs = Math.Max((int)MathF.Round(seconds * joltsPerSecond), 2);
            Vector3[] stops = [.. Enumerable.Repeat(transform.LocalPosition, legs + 1)];
            Vector3 direction = SharedRandom.OnUnitSphere;
            for (int i = 1; i < legs; i++)
            {
                stops[i] += direction * strength * (legs - i) / (legs - 1);
                direction = Quaternion.AroundAxis(SharedRandom.OnUnitSphere, SharedRandom.Range(0, scatter)) * -direction;
            }
            return share =>
            {
                int leg = Math.Clamp((int)(share * legs), 0, legs - 1);
                transform.LocalPosition = Vector3.Lerp(stops[leg], stops[leg + 1], share * legs - leg);
            };
        }, seconds).Eased(Ease.Linear).On(transform);
    }
}
