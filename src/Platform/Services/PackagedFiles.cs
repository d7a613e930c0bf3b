namespace CodeCareer.Platform.Services;

/// <summary>A read request for a packaged file; poll <see cref="IsDone"/>, then read <see cref="Text"/>.</summary>
public sealed class FileRequest
{
    internal FileRequest(string address) => Address = address;

    /// <summary>The address asked for.</summary>
    public string Address { get; }

    /// <summary>The read has finished, with or without success.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The file's text; empty when the read failed.</summary>
    public string Text { get; internal set; } = "";

    /// <summary>Why the read failed; null on success.</summary>
    public string? Error { get; internal set; }
}

/// <summary>Reads the application's packaged files (the content folder beside the executable).</summary>
public sealed class PackagedFiles(string folder)
{
    // Packaged texts are UTF-8; a file saved in another encoding fails to read instead of showing garbled text.
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The packaged-files folder path.</summary>
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Sends a read request for an address inside the folder.</summary>
    public FileRequest Request(string address)
    {
        var request = new FileRequest(address);
        try
        {
            var full = Path.GetFullPath(address);
            if (!full.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                request.Error = $"{address} lies outside the packaged files";
            else
                request.Text = File.ReadAllText(full, StrictUtf8);
        }
        catch (System.Text.DecoderFallbackException e)
        {
            request.Error = "not UTF-8 text: " + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            request.Error = e.Message;
        }
        request.IsDone = true;
        return request;
    }

    /// <summary>The full path of a file given relative to the folder.</summary>
    public string PathOf(string relative) => Path.Combine(Folder, relative);
}
