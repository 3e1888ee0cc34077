namespace Quorvel;

/// <summary>Reports the entering and leaving of the states listed in <see cref="States"/>.</summary>
public class AnimatorStateListener : AnimatorStateEvents
{
    /// <summary>State names by hash, shared by all listeners.</summary>
    public static readonly Dictionary<int, string> States = [];

    public AnimatorStateListener()
    {
        foreach (string name in (string[])["Idle", "Bash", "Punching", "Dead", "Dying backwards"])
            States[Animator.HashOf(name)] = name;
    }

    protected override string? Recognise(int hash) => States.GetValueOrDefault(hash);
}
