namespace CodeCareer.Platform.Storage;

/// <summary>What opening the save found.</summary>
public enum SaveOpenOutcome
{
    /// <summary>The save passed its check and was loaded.</summary>
    Opened,

    /// <summary>No save existed; an empty one was created.</summary>
    NewGame,

    /// <summary>The save was damaged or missing and the backup was restored.</summary>
    Recovered,

    /// <summary>The save was damaged, no backup could be used, and an empty one was created.</summary>
    StartedFresh,
}

/// <summary>The facts behind an outcome, for the player's notice and the log.</summary>
/// <param name="SaveWasMissing">No save was found, only files beside it or a backup.</param>
/// <param name="KeptFile">The file name the damaged save was kept under; empty when none was.</param>
/// <param name="BackupTime">When the restored backup was written, local time as "yyyy-MM-dd HH:mm"; empty when none was restored.</param>
/// <param name="SetAsideLog">The file name a write-ahead log that did not fit the save was kept under; empty when none was.</param>
public sealed record SaveOpenFacts(bool SaveWasMissing = false, string KeptFile = "", string BackupTime = "", string SetAsideLog = "")
{
    /// <summary>Nothing out of the ordinary.</summary>
    public static readonly SaveOpenFacts None = new();
}

/// <summary>An opened save with what happened on the way.</summary>
/// <param name="Store">The store, ready for use; the caller disposes it.</param>
/// <param name="Outcome">What opening found.</param>
/// <param name="Facts">The file names and times behind the outcome.</param>
public sealed record SaveOpenResult(SqliteKeyValueStore Store, SaveOpenOutcome Outcome, SaveOpenFacts Facts)
{
    /// <summary>What the player should be told about the opening; <see cref="PlatformNotice.None"/> when all went well.</summary>
    public PlatformNotice Notice => (Outcome, Facts.SaveWasMissing) switch
    {
        (SaveOpenOutcome.Recovered, false) => new(NoticeKind.SaveRestored, Facts.KeptFile, Facts.BackupTime),
        (SaveOpenOutcome.Recovered, true) => new(NoticeKind.MissingSaveRestored, "", Facts.BackupTime),
        (SaveOpenOutcome.StartedFresh, false) => new(NoticeKind.SaveReplaced, Facts.KeptFile),
        (SaveOpenOutcome.StartedFresh, true) => new(NoticeKind.MissingSaveReplaced),
        _ when Facts.SetAsideLog.Length > 0 => new(NoticeKind.ForeignLogSetAside, Facts.SetAsideLog),
        _ => PlatformNotice.None,
    };
}

/// <summary>Why the save cannot be used at all, so the game cannot start.</summary>
public enum SaveProblem
{
    /// <summary>Another running copy of the game holds it.</summary>
    InUse,

    /// <summary>A folder stands where the save file should be.</summary>
    IsFolder,

    /// <summary>The save, or its folder, cannot be written.</summary>
    NotWritable,
}

/// <summary>The save cannot be used; <see cref="Problem"/> says why and <see cref="Where"/> names the file or folder.</summary>
public class SaveUnavailableException : IOException
{
    /// <summary>Creates the exception.</summary>
    public SaveUnavailableException(SaveProblem problem, string where, string message, Exception? inner = null)
        : base(message, inner) => (Problem, Where) = (problem, where);

    /// <summary>Why the save cannot be used.</summary>
    public SaveProblem Problem { get; }

    /// <summary>The full path of the file or folder at fault.</summary>
    public string Where { get; }
}

/// <summary>Another running copy of the game holds the save.</summary>
public sealed class SaveInUseException : SaveUnavailableException
{
    /// <summary>Creates the exception for the save at <paramref name="path"/>.</summary>
    public SaveInUseException(string path)
        : base(SaveProblem.InUse, path, $"The save {path} is in use by another running copy of the game.") => SavePath = path;

    /// <summary>The full path of the save.</summary>
    public string SavePath { get; }
}
