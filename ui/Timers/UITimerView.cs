namespace Quorvel;

/// <summary>Counts down on a label in minutes and seconds. The graph on its object hears "Show" as it starts and ends.</summary>
public class UITimerView : Component
{
    const float RefreshSeconds = 0.2f;

    public Label text = null!;

    /// <summary>With this many seconds left or fewer, from 3 to 60, each change of the label pulses.</summary>
    public float lastSecond = 10;

    /// <summary>The countdown is running.</summary>
    public bool timeStart;

    /// <summary>The seconds in all, those gone and those left.</summary>
    public float timeTotal, timeLose, timeHas;

    /// <summary>The seconds until the label is next refreshed.</summary>
    public float perSecond = RefreshSeconds;

    public Action? EndCall;

    /// <summary>Starts afresh. Without <paramref name="format"/> the label shows plain seconds until its next refresh.</summary>
    public void SetUp(float total, Action? callback, bool format)
    {
        (timeLose, timeTotal, timeHas, EndCall, timeStart) = (0, total, total, callback, true);
        if (format)
            UpdateContent();
        else
            text.Text = CountUps.Format((int)total);

        text.Transform.LocalScale = Vector3.One;
        text.Color = text.Color with { A = 1 };
        this.RaiseShow(true);
    }

    public void TimeEnd()
    {
        timeStart = false;
        this.RaiseShow(false);
        EndCall?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!timeStart)
            return;

        timeLose += Time.Delta;
        perSecond -= Time.Delta;
        if (perSecond <= 0)
            UpdateContent();
        timeHas = timeTotal - timeLose;
        if (timeHas <= 0)
            TimeEnd();
    }

    protected virtual void UpdateContent() => Refresh(timeHas.FormatMinutes());

    protected void Refresh(string content)
    {
        perSecond = RefreshSeconds;
        if (timeHas <= lastSecond && text.Text != content)
            Pulse();
        text.Text = content;
    }

    protected virtual void Pulse() =>
        text.Transform.Rescale(1.2f, seconds: 0.1f).OnComplete(() => text.Transform.TweenScale(Vector3.One, seconds: 0.25f));
}
