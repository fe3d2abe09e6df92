namespace Varne.Engine.Tests;

/// <summary>Thrown where a crash would stop the process: nothing in the store catches it.</summary>
public sealed class SimulatedCrash : Exception
{
    public SimulatedCrash(int step) : base($"simulated crash at save step {step}") { }
}

/// <summary>
/// The file steps of a save that stop at one of them as a crash would, leaving the files as they are: a file
/// being written (the temporary file, or the copy for the backup) holds its first <see cref="cutBytes"/> bytes.
/// Step 6 is past the last rename: the save finishes and the crash comes after it.
/// </summary>
internal sealed class CrashingSettingsFileSteps : SettingsFileSteps
{
    public const int WriteStep = 1, FlushStep = 2, CopyStep = 3, BackupRenameStep = 4, MainRenameStep = 5, AfterSave = 6;

    readonly int crashStep;
    readonly int cutBytes;

    public CrashingSettingsFileSteps(int crashStep, int cutBytes = 0)
    {
        this.crashStep = crashStep;
        this.cutBytes = cutBytes;
    }

    public override void WriteTemp(FileStream temp, byte[] bytes)
    {
        if (crashStep != WriteStep) { base.WriteTemp(temp, bytes); return; }
        temp.Write(bytes, 0, Math.Min(cutBytes, bytes.Length));
        temp.Flush(flushToDisk: true);
        throw new SimulatedCrash(WriteStep);
    }

    public override void FlushTemp(FileStream temp)
    {
        if (crashStep == FlushStep) throw new SimulatedCrash(FlushStep);
        base.FlushTemp(temp);
    }

    public override void CopyToBackupTemp(string main, string backupTemp)
    {
        if (crashStep != CopyStep) { base.CopyToBackupTemp(main, backupTemp); return; }
        var bytes = File.ReadAllBytes(main);
        File.WriteAllBytes(backupTemp, bytes[..Math.Min(cutBytes, bytes.Length)]);
        throw new SimulatedCrash(CopyStep);
    }

    public override void RenameOverBackup(string backupTemp, string backup)
    {
        if (crashStep == BackupRenameStep) throw new SimulatedCrash(BackupRenameStep);
        base.RenameOverBackup(backupTemp, backup);
    }

    public override void RenameOverMain(string temp, string main)
    {
        if (crashStep == MainRenameStep) throw new SimulatedCrash(MainRenameStep);
        base.RenameOverMain(temp, main);
    }
}
