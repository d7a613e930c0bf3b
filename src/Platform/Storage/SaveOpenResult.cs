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

/// <summary>An opened save with what happened on the way.</summary>
/// <param name="Store">The store, ready for use; the caller disposes it.</param>
/// <param name="Outcome">What opening found.</param>
/// <param name="Notice">One line for the player when something went wrong; empty otherwise.</param>
public sealed record SaveOpenResult(SqliteKeyValueStore Store, SaveOpenOutcome Outcome, string Notice);

/// <summary>Another running copy of the game holds the save.</summary>
public sealed class SaveInUseException : IOException
{
    /// <summary>Creates the exception for the save at <paramref name="path"/>.</summary>
    public SaveInUseException(string path)
        : base($"The save {path} is in use by another running copy of the game.") => SavePath = path;

    /// <summary>The full path of the save.</summary>
    public string SavePath { get; }
}
