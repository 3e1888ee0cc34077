namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>Calls back on the main thread every so many seconds of wall-clock time, until the source is cancelled.</summary>
    public static async Task Callback(this CancellationTokenSource cToken, float duration, Action callback)
    {
        CancellationToken token = cToken.Token;
        while (!token.IsCancellationRequested)
        {
            await Task.Delay((int)(duration * 1000), token).ResumeOnMainThread();

            // The source may have been cancelled between the end of the wait and this frame.
            token.ThrowIfCancellationRequested();
            callback();
        }
    }
}
