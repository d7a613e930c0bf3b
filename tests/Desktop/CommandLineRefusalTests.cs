/*
 * Runs each row of BadValues as a command line in a process of its own, then checks the exit code,
 * the error text and the paths on disk. The constructor fills a new temporary folder with one path
 * of each awkward kind, and Dispose deletes it; xUnit makes a new instance for each row, so rows
 * share nothing. The table is static and cannot know the folder, so it writes {dir}, which the
 * test replaces in both the arguments and the expected reason. The set-up relies on mkfifo and
 * /dev/null, so it needs a Unix-like system.
 */
using System.Diagnostics;
using CodeCareer.Desktop;
using CodeCareer.Tests.Storage;

namespace CodeCareer.Tests.Desktop;

/// <summary>
/// Bad option values, run through the game's executable without a display: each ends with one line
/// naming the fault (the usage text may follow) and exit code 1, never an unhandled exception, and
/// nothing at the paths is renamed or replaced.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CommandLineRefusalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("codecareer-cli-").FullName;

    public CommandLineRefusalTests()
    {
        // The text is compared after each run, so both places must change together. It must also
        // not be valid JSON, since the import through to-file expects that refusal.
        File.WriteAllText(Path.Combine(_folder, "file"), "not a folder");
        Directory.CreateDirectory(Path.Combine(_folder, "folder"));
        // An ordinary folder for now; the test makes it read-only only while a row runs.
        Directory.CreateDirectory(Path.Combine(_folder, "locked"));
        File.CreateSymbolicLink(Path.Combine(_folder, "to-null"), "/dev/null");
        // A link can be made to a name that does not exist. Nothing may ever create "nothing", as
        // the import row for a missing file relies on it too.
        File.CreateSymbolicLink(Path.Combine(_folder, "dangling"), Path.Combine(_folder, "nothing"));
        File.CreateSymbolicLink(Path.Combine(_folder, "to-file"), Path.Combine(_folder, "file"));
        // .NET's file classes have no call that makes a named pipe on disk, so the system's
        // command does it.
        Run("mkfifo", Path.Combine(_folder, "fifo"));
    }

    /// <summary>
    /// A recursive delete removes the links themselves and does not follow them, so /dev/null stays
    /// untouched.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each reason is a piece of text looked for anywhere in the error output, so a row may give
    /// only the part that matters. Some rows hold two faults and so fix which is reported first:
    /// exporting to {dir}/folder from a missing save names the save, and only with a save path that
    /// exists does it name the folder. The seed 99999999999 is a number, but above 2,147,483,647,
    /// the largest 32-bit integer, and is refused like "abc".
    /// </summary>
    public static TheoryData<string[], string> BadValues => new()
    {
        { ["--seed", "abc"], "Cannot parse argument 'abc' for option '--seed'" },
        { ["--seed", "99999999999"], "Cannot parse argument '99999999999' for option '--seed'" },
        { ["--screenshot", "{dir}/x.png", "--frames", "abc"], "Cannot parse argument 'abc' for option '--frames'" },
        { ["--screenshot", "{dir}/x.png", "--frames", "0"], "--frames must be at least 1." },
        { ["--screenshot", "{dir}/x.png", "--frames"], "Required argument missing for option: '--frames'" },
        { ["--frames", "5"], "--frames needs --screenshot." },
        { ["--save", ""], "--save needs a path." },
        { ["--save", " "], "--save needs a path." },
        { ["--save", "{dir}/file/save.db"], "The save {dir}/file/save.db cannot be made: {dir}/file is a file, not a folder." },
        { ["--save", "{dir}/folder"], "The save {dir}/folder is a folder, not a file." },
        { ["--save", "/dev/null"], "The save /dev/null is not a regular file; the game keeps its save only in a regular file. (a device)" },
        { ["--save", "{dir}/fifo"], "The save {dir}/fifo is not a regular file; the game keeps its save only in a regular file. (a named pipe)" },
        { ["--save", "{dir}/to-null"], "The save {dir}/to-null is not a regular file; the game keeps its save only in a regular file. (a symbolic link to a device)" },
        { ["--save", "{dir}/dangling"], "The save {dir}/dangling is not a regular file; the game keeps its save only in a regular file. (a symbolic link to nothing)" },
        { ["--screenshot", ""], "--screenshot needs a path." },
        { ["--screenshot", "{dir}/folder"], "The screenshot cannot be written to {dir}/folder: {dir}/folder is a folder, not a regular file." },
        { ["--screenshot", "{dir}/file/x.png"], "The screenshot cannot be written to {dir}/file/x.png: {dir}/file is a file, not a folder." },
        { ["--screenshot", "{dir}/locked/x.png"], "The screenshot cannot be written to {dir}/locked/x.png: the folder {dir}/locked cannot be written" },
        { ["--screenshot", "{dir}/x.png", "--script", "wait 1e308"], "--script: step \"wait 1e308\": \"1e308\" is not a number of seconds from 0 to 3600." },
        { ["--screenshot", "{dir}/x.png", "--script", "wait Infinity"], "\"Infinity\" is not a number of seconds from 0 to 3600." },
        { ["--screenshot", "{dir}/x.png", "--script", "wait NaN"], "\"NaN\" is not a number of seconds from 0 to 3600." },
        { ["--screenshot", "{dir}/x.png", "--script", "wait -1"], "\"-1\" is not a number of seconds from 0 to 3600." },
        { ["--list-paths", "--script", "press MainMenu/Work; jump"], "--script: step \"jump\": unknown step (press, press?, key, scroll, wait)." },
        { ["--list-paths", "--script", "key Digit9"], "--script: step \"key Digit9\": no key is named \"Digit9\"." },
        { ["--script", "wait 1"], "--script needs --screenshot or --list-paths." },
        { ["--gallery", ""], "--gallery needs a path." },
        { ["--gallery", "{dir}/file"], "The gallery cannot be rendered into {dir}/file: {dir}/file is a regular file, not a folder." },
        { ["--gallery", "{dir}/locked"], "The gallery cannot be rendered into {dir}/locked: the folder {dir}/locked cannot be written" },
        { ["--gallery", "{dir}/g", "--list-paths"], "--gallery goes alone." },
        { ["--export-save", ""], "--export-save needs a path." },
        { ["--export-save", "{dir}/a.json", "--import-save", "{dir}/b.json"], "--export-save and --import-save go alone (with --save)." },
        { ["--import-save", "{dir}/a.json", "--screenshot", "{dir}/x.png"], "--export-save and --import-save go alone (with --save)." },
        { ["--save", "{dir}/s/save.db", "--export-save", "{dir}/folder"], "There is no save at {dir}/s/save.db to export." },
        { ["--save", "{dir}/file", "--export-save", "{dir}/folder"], "The save cannot be exported to {dir}/folder: {dir}/folder is a folder, not a regular file." },
        { ["--save", "{dir}/s/save.db", "--import-save", "{dir}/nothing"], "The file {dir}/nothing cannot be imported: {dir}/nothing does not exist." },
        { ["--save", "{dir}/s/save.db", "--import-save", "{dir}/fifo"], "The file {dir}/fifo cannot be imported: {dir}/fifo is a named pipe, not a regular file." },
        { ["--save", "{dir}/s/save.db", "--import-save", "{dir}/to-file"], "The file {dir}/to-file cannot be imported: it is not JSON" },
        { ["--nope"], "Unrecognized command or argument '--nope'." },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_ends_with_the_reason_and_exit_code_1(string[] args, string reason)
    {
        // Held until the end of the test method, which comes before Dispose, so the lock is
        // released by the time the folder is deleted.
        using var locked = ReadOnly.Make(Path.Combine(_folder, "locked"));
        var (code, errors) = GameProcess.Launch(args.Select(arg => arg.Replace("{dir}", _folder, StringComparison.Ordinal)).ToArray());

        Assert.Equal(1, code);
        // The reason gets the same folder as the arguments, so the message must name the path just
        // as it was given.
        Assert.Contains(reason.Replace("{dir}", _folder, StringComparison.Ordinal), errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
        // Renaming a new file over one of these paths would turn the device, pipe or link into a
        // regular file, so their kinds are checked after each row, whichever path the row used.
        Assert.Equal(FileKind.Device, FileKinds.Of("/dev/null"));
        Assert.Equal(FileKind.Pipe, FileKinds.Of(Path.Combine(_folder, "fifo")));
        Assert.Equal(FileKind.Symlink, FileKinds.Of(Path.Combine(_folder, "dangling")));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_folder, "file")));
        // Several rows name a save inside "s", which the set-up never makes. A refusal must come
        // before any folder is created for the save.
        Assert.False(Directory.Exists(Path.Combine(_folder, "s")));
    }

    /// <summary>
    /// Runs a command to its end and requires success, so a pipe that could not be made fails in
    /// the set-up and not later as a puzzling wrong message. The argument is passed in a list, so
    /// spaces in the path need no quoting.
    /// </summary>
    private static void Run(string command, string argument)
    {
        using var process = Process.Start(command, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
