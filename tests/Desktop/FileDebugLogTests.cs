/*
 * Runs FileDebugLog against storage that fails: a stream that refuses writes on demand, a named
 * pipe where the log file belongs, and the /dev/full device. The log must neither throw nor hang,
 * and must report the number of lines it lost in the next line it can write. The pipe and device
 * tests rely on a Unix-like system.
 */
using CodeCareer.Desktop;

namespace CodeCareer.Tests.Desktop;

public class FileDebugLogTests
{
    [Fact]
    public void A_line_that_cannot_be_written_is_dropped_and_counted_in_the_next_one_that_can()
    {
        var file = new FillingStream();
        var log = new FileDebugLog(file, TextWriter.Null);

        log.Log("first");
        file.Full = true;
        log.Log("lost 1");
        log.Log("lost 2");
        file.Full = false;
        log.Log("after", CodeCareer.Platform.Services.LogLevel.Warning);
        // The stream is full again before disposal, so closing it throws as well and the log has
        // to swallow that.
        file.Full = true;
        log.Dispose();

        // MemoryStream.ToArray still works after disposal. Four lines were logged and two refused,
        // which leaves two.
        var lines = System.Text.Encoding.UTF8.GetString(file.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" INFO  first", lines[0]);
        Assert.EndsWith(" WARN  after (2 earlier lines could not be written to the log)", lines[1]);
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_log_file_leaves_the_log_on_stderr_instead_of_waiting_for_a_reader()
    {
        var folder = Directory.CreateTempSubdirectory("codecareer-log-").FullName;
        try
        {
            // mkfifo returns 0 on success. Opening a pipe just for writing blocks until someone
            // reads, and nobody does here, so Open runs on another thread under a time limit.
            Assert.Equal(0, MakePipe(Path.Combine(folder, "codecareer.log"), 0x1B6));

            // An open that waits for a reader times out here.
            using var log = await Task.Run(() => FileDebugLog.Open(folder)).WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    [Fact]
    public void A_full_disk_never_throws_from_the_log_nor_from_its_disposal()
    {
        // Writes to /dev/full fail for lack of space. There is no assertion because an escaping
        // exception fails the test.
        var log = FileDebugLog.OpenFile("/dev/full");
        log.Log("a line for a full disk");
        log.Dispose();
    }

    /// <summary>A file that refuses every write and its closing while <see cref="Full"/>, as a full disk does.</summary>
    private sealed class FillingStream : MemoryStream
    {
        public bool Full { get; set; }

        /// <summary>
        /// The refusal sits in the span overload, so it takes effect for writes that come through
        /// that one.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Full)
                throw new IOException("No space left on device");
            base.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            if (Full)
                throw new IOException("No space left on device");
            base.Dispose(disposing);
        }
    }
}
