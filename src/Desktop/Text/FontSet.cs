using CodeCareer.Platform.Content;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// The two faces labels are drawn in: DejaVu Sans, and DejaVu Sans Mono for code. The main face is
/// rasterised on a worker from the start, the code face once the first frame is drawn; the code face
/// is uploaded only when a label first needs it.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private readonly Face? _monoFace;
    private readonly IDebugLog _log;
    private FontFace? _mono;

    private FontSet(FontFace regular, Face mono, IDebugLog log)
    {
        Regular = regular;
        _monoFace = mono;
        _log = log;
    }

    private FontSet(FontFace regular, FontFace mono)
    {
        Regular = regular;
        _mono = mono;
        _log = new MemoryLog();
    }

    public FontFace Regular { get; }

    /// <summary>The code face; the first use starts its rasterising if it is still held, waits for its glyphs and makes its texture.</summary>
    public FontFace Mono => _mono ??= _monoFace!.Upload(_log);

    /// <summary>The face of a label.</summary>
    public FontFace For(bool mono) => mono ? Mono : Regular;

    /// <summary>
    /// Lets the code face be rasterised: it is held back while the window opens and the first
    /// frame is drawn, which it would only slow, since only the work screen's code needs it.
    /// </summary>
    public void ReleaseCodeFace() => _monoFace?.Release();

    /// <summary>
    /// Starts finding and rasterising the main face on a worker thread, with the codepoints of the base
    /// ranges and of the content files in <paramref name="contentFolder"/>; the code face waits for
    /// <see cref="ReleaseCodeFace"/> or its first use.
    /// </summary>
    public static Pending StartLoading(string contentFolder)
    {
        var charset = Task.Run(() => FontCharset.ForContent(contentFolder));
        return new Pending(Face.Start("DejaVu Sans", "DejaVuSans.ttf", charset, held: false),
            Face.Start("DejaVu Sans Mono", "DejaVuSansMono.ttf", charset, held: true));
    }

    /// <summary>
    /// Both faces with their glyph metrics but no textures, for laying out text without a window (the
    /// label-fit test); throws when a face's file is missing.
    /// </summary>
    public static FontSet ForMeasuring(string contentFolder)
    {
        var charset = FontCharset.ForContent(contentFolder);
        FontFace Load(string family, string fileName) =>
            FontFiles.Find(family, fileName) is { } path && RasterisedFace.Rasterise(path, charset) is { } face
                ? FontFace.Measuring(face)
                : throw new FileNotFoundException($"Font {family} not found");
        return new FontSet(Load("DejaVu Sans", "DejaVuSans.ttf"), Load("DejaVu Sans Mono", "DejaVuSansMono.ttf"));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Regular.Dispose();
        _mono?.Dispose();
    }

    /// <summary>Faces being rasterised; <see cref="Finish"/> waits for the main face and makes its texture.</summary>
    public sealed class Pending
    {
        private readonly Face _regular;
        private readonly Face _mono;

        internal Pending(Face regular, Face mono)
        {
            _regular = regular;
            _mono = mono;
        }

        /// <summary>How long rasterising the main face took on its worker.</summary>
        public double WorkerMilliseconds => _regular.Milliseconds;

        /// <summary>Waits for the main face and makes its texture ahead of <see cref="Finish"/>; needs the window.</summary>
        public void UploadAhead() => _regular.MakeTexture();

        /// <summary>Waits for the main face and uploads it (unless done ahead); needs the window.</summary>
        public FontSet Finish(IDebugLog log) => new(_regular.Upload(log), _mono, log);
    }

    internal sealed class Face(string family, Task<RasterisedFace?> rasterising, TaskCompletionSource? gate)
    {
        private FontFace? _texture;
        private bool _builtin;

        public double Milliseconds { get; private set; }

        /// <summary>Rasterises a face on a worker; a <paramref name="held"/> one only once <see cref="Release"/> is called.</summary>
        public static Face Start(string family, string fileName, Task<int[]> charset, bool held)
        {
            var gate = held ? new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously) : null;
            return new(family, Task.Run(async () =>
            {
                if (gate is not null)
                    await gate.Task;
                return FontFiles.Find(family, fileName) is { } path ? RasterisedFace.Rasterise(path, await charset) : null;
            }), gate);
        }

        /// <summary>Lets a held face start rasterising.</summary>
        public void Release() => gate?.TrySetResult();

        public void MakeTexture()
        {
            if (_texture is not null)
                return;
            Release();
            var face = rasterising.GetAwaiter().GetResult();
            _builtin = face is null;
            if (face is not null)
                Milliseconds = face.Milliseconds;
            _texture = face is null ? FontFace.Builtin() : FontFace.Upload(face);
        }

        public FontFace Upload(IDebugLog log)
        {
            MakeTexture();
            if (_builtin)
                log.Log($"Font {family} not found or unreadable; using the built-in font", LogLevel.Warning);
            return _texture!;
        }
    }
}
