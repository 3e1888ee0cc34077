namespace MosaicRoll.Platform;

public abstract partial class Tween
{
    /// <summary>
    /// Plays tweens one after another, each from the value that it finds when its turn comes. The sequence takes them
    /// over: from here on it alone is running, and it is the one to kill or to give a target.
    /// </summary>
    public static Tween Sequence(params Tween[] steps) => new SequenceTween(steps).Eased(Ease.Linear);

    /// <summary>A step of a sequence that only takes time.</summary>
    public static Tween Pause(float seconds) => Driving(static () => static _ => { }, seconds);

    /// <summary>A tween that, when it begins, asks <paramref name="begin"/> for the action that writes its progress.</summary>
    internal static Tween Driving(Func<Action<float>> begin, float seconds) => new DrivingTween(begin, seconds);

    sealed class DrivingTween(Func<Action<float>> begin, float seconds) : Tween(seconds)
    {
        Action<float> write = null!;

        private protected override void Begin() => write = begin();

        private protected override void Apply(float share) => write(share);
    }

    sealed class SequenceTween : Tween
    {
        readonly Tween[] steps;
        readonly float[] startTimes;
        int current;

        public SequenceTween(Tween[] steps) : base(0)
        {
            if (Array.Exists(steps, step => step.plays == Forever))
                throw new ArgumentException("A step of a sequence must end.", nameof(steps));

            (this.steps, startTimes) = (steps, new float[steps.Length]);
            for (int i = 0; i < steps.Length; i++)
            {
                steps[i].Kill();
                subject ??= steps[i].subject;
                startTimes[i] = Duration + steps[i].delay;
                Duration = startTimes[i] + steps[i].Length;
            }
        }

        private protected override void Begin() { }

        private protected override void Apply(float share)
        {
            float time = share == 1 ? float.PositiveInfinity : share * Duration;

            // A looping sequence goes back in time, and undoes its steps from the last to the first.
            for (int i = Math.Min(current, steps.Length - 1); i >= 0 && time < startTimes[i] + steps[i].Length; i--)
            {
                current = i;
                if (time < startTimes[i] && steps[i].begun)
                    steps[i].Show(0);
            }

            while (IsRunning && current < steps.Length && time >= startTimes[current]
                && steps[current].Show(time - startTimes[current]))
                Call(steps[current++].completed);
        }
    }
}
