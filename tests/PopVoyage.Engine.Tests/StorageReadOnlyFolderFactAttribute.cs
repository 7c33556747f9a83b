namespace PopVoyage.Engine.Tests;

/// <summary>
/// A fact that needs a folder the test can make read-only: skipped where file modes do
/// not apply (Windows) and for a privileged user, whom they do not stop.
/// </summary>
public sealed class StorageReadOnlyFolderFactAttribute : FactAttribute
{
    public StorageReadOnlyFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix file modes only";
        else if (Environment.IsPrivilegedProcess) Skip = "root writes into read-only folders anyway";
    }
}
