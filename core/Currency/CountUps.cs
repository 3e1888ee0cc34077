using System.Globalization;

namespace Quorvel;

/// <summary>The running counts of a component's labels, one a label, so that no label's count stops another's.</summary>
[RunTime]
public sealed class CountUps
{
    readonly Dictionary<object, Tween> running = [];

    /// <summary>A count as plain digits, or shortened so that 1500 gives "1.5K".</summary>
    public static string Format(int count, bool useKmb = false) =>
        useKmb ? ((decimal)count).ToKmb() : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows each step of a count, ending exactly on its last number. An earlier count is cut short.</summary>
    public void Start(object label, int from, int to, float seconds, Action<int> show)
    {
        running.GetValueOrDefault(label)?.Kill();

        // The tween drives a share rather than the number, because a float cannot hold every balance.
        running[label] = Tween.To(() => 0, share => show((int)Math.Round(double.Lerp(from, to, share))), 1f, seconds).On(label);
    }
}
