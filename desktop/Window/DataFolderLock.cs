namespace MosaicRoll.Desktop;

/// <summary>
/// Keeps a second copy of the game off the data folder, which would write over the first one's progress. The system
/// lets go of the lock when the process ends, however it ends, so a copy that was killed holds up no later start.
/// </summary>
sealed class DataFolderLock : IDisposable
{
    const string FileName = "running.lock";

    /// <summary>What each system says of a file that another process has locked: the error number or code it gives.</summary>
    static readonly int[] LockedElsewhere = [LinuxWouldBlock, MacWouldBlock, WindowsSharingViolation];

    const int LinuxWouldBlock = 11, MacWouldBlock = 35, WindowsSharingViolation = unchecked((int)0x80070020);

    readonly FileStream? held;

    DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>Locks the data folder; false if another copy holds it.</summary>
    public static bool TryTake(out DataFolderLock taken)
    {
        string file = Path.Combine(DataFolder.Path, FileName);
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            taken = new(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException failure) when (LockedElsewhere.Contains(failure.HResult))
        {
            taken = new(null);
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Where no lock can be made, no progress can be saved either, and the preferences say so themselves.
            taken = new(null);
            return true;
        }
    }

    public void Dispose() => held?.Dispose();
}
