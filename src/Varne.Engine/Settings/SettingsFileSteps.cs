namespace Varne.Engine;

/// <summary>
/// The file steps of a settings save, in the order a save takes them. Tests put a layer here that stops at any
/// step as a crash would, to show that a restart finds the last whole save.
/// </summary>
internal class SettingsFileSteps
{
    public static readonly SettingsFileSteps Disk = new();

    /// <summary>Step 1: the new contents go into the temporary file.</summary>
    public virtual void WriteTemp(FileStream temp, byte[] bytes) => temp.Write(bytes, 0, bytes.Length);

    /// <summary>Step 2: the temporary file reaches the disk before anything is renamed over it.</summary>
    public virtual void FlushTemp(FileStream temp) => temp.Flush(flushToDisk: true);

    /// <summary>Step 3: the current file is copied beside the backup.</summary>
    public virtual void CopyToBackupTemp(string main, string backupTemp) => File.Copy(main, backupTemp, overwrite: true);

    /// <summary>Step 4: that copy replaces the backup.</summary>
    public virtual void RenameOverBackup(string backupTemp, string backup) => File.Move(backupTemp, backup, overwrite: true);

    /// <summary>Step 5: the new file replaces the current one; from here the save is the store's.</summary>
    public virtual void RenameOverMain(string temp, string main) => File.Move(temp, main, overwrite: true);
}
