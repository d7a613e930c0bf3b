namespace CodeCareer.Platform.Storage;

/// <summary>What the platform has to tell the player about the save.</summary>
public enum NoticeKind
{
    /// <summary>Nothing to tell.</summary>
    None,

    /// <summary>The save was damaged and its backup restored; the damaged file was kept.</summary>
    SaveRestored,

    /// <summary>The save was missing and its backup restored.</summary>
    MissingSaveRestored,

    /// <summary>The save was damaged, no backup could be used, a new game started; the damaged file was kept.</summary>
    SaveReplaced,

    /// <summary>The save was missing, its backup could not be used, a new game started.</summary>
    MissingSaveReplaced,

    /// <summary>A write-ahead log beside the save did not belong to it and was kept aside, not applied.</summary>
    ForeignLogSetAside,

    /// <summary>The last save could not be written; the game keeps the changes and tries again.</summary>
    SaveFailed,
}

/// <summary>
/// A notice for the main screen as facts (its kind, the file name and time it mentions); the game
/// turns it into text in the player's language.
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="File">The file name the notice names; empty when none.</param>
/// <param name="Time">The time the notice names ("yyyy-MM-dd HH:mm"); empty when none.</param>
public sealed record PlatformNotice(NoticeKind Kind, string File = "", string Time = "")
{
    /// <summary>No notice.</summary>
    public static readonly PlatformNotice None = new(NoticeKind.None);

    /// <summary>The save could not be written.</summary>
    public static readonly PlatformNotice SaveFailed = new(NoticeKind.SaveFailed);
}
