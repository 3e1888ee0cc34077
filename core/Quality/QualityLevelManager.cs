namespace Quorvel;

/// <summary>Watches the frame rate over the first seconds of play, and steps the quality down while it stays too low.</summary>
public class QualityLevelManager : Component
{
    const float GoodSampleScore = 0.2f;
    const float PassingScore = 12;

    /// <summary>The seconds of real time between samples.</summary>
    public float PollingRate = 0.25f;

    /// <summary>A frame rate at or below this is slow.</summary>
    public float lowerFps = 15;

    /// <summary>The score. A slow sample costs 1 and a good one earns a little; at 0 the quality steps down.</summary>
    public float times = 8;

    /// <summary>The seconds of game time after which the level stays, whatever the score.</summary>
    public float totalTime = 10;

    int _framesCount;
    float _framesDeltaSum;
    float _timeOfLastPoll;

    protected override void OnFrame()
    {
        _framesCount++;
        _framesDeltaSum += Time.Delta;

        // A game that has been paused all along has no frame rate to judge.
        if (Time.UnscaledNow - _timeOfLastPoll > PollingRate && _framesDeltaSum > 0)
            Sample();
        if (Enabled && _framesDeltaSum >= totalTime)
            EndQuality();
    }

    void Sample()
    {
        float rate = MathF.Round(1 / (_framesDeltaSum / _framesCount));
        times += rate <= lowerFps ? -1 : GoodSampleScore;
        _timeOfLastPoll = Time.UnscaledNow;

        if (times >= PassingScore)
            EndQuality();
        else if (times <= 0)
            LowQuality();
    }

    void EndQuality()
    {
        DebugLog.Info("Now quality: " + Quality.Current.Name.AddColor(Color.Cyan));
        Enabled = false;
    }

    void LowQuality()
    {
        if (Quality.Level <= 0)
        {
            EndQuality();
            return;
        }

        Quality.Level--;
        ReCountQuality();
    }

    void ReCountQuality()
    {
        DebugLog.Info("Start try count quality again!");
        Enabled = false;
        Destroy();
        SceneObject.Add<QualityLevelManager>();
    }
}
