using CodeCareer.Platform.Content;
using CodeCareer.Platform.Services;

namespace CodeCareer.Desktop.Text;

/// <summary>
/// The two faces labels are drawn in: DejaVu Sans, and DejaVu Sans Mono for code. Both are
/// rasterised on workers from the start; the code face is uploaded only when a label first needs it.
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

    /// <summary>The code face; the first use waits for its glyphs and makes its texture.</summary>
    public FontFace Mono => _mono ??= _monoFace!.Upload(_log);

    /// <summary>The face of a label.</summary>
    public FontFace For(bool mono) => mono ? Mono : Regular;

    /// <summary>
    /// Starts finding and rasterising both faces on worker threads, with the codepoints of the base
    /// ranges and of the content files in <paramref name="contentFolder"/>.
    /// </summary>
    public static Pending StartLoading(string contentFolder)
    {
        var charset = Task.Run(() => FontCharset.ForContent(contentFolder));
        return new Pending(Face.Start("DejaVu Sans", "DejaVuSans.ttf", charset), Face.Start("DejaVu Sans Mono", "DejaVuSansMono.ttf", charset));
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

    internal sealed class Face(string family, Task<RasterisedFace?> rasterising)
    {
        private FontFace? _texture;
        private bool _builtin;

        public double Milliseconds { get; private set; }

        public static Face Start(string family, string fileName, Task<int[]> charset) =>
            new(family, Task.Run(async () => FontFiles.Find(family, fileName) is { } path ? RasterisedFace.Rasterise(path, await charset) : null));

        public void MakeTexture()
        {
            if (_texture is not null)
                return;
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
                log.Log($"Font {family} not found or unreadable; using the built-in font");
            return _texture!;
        }
    }
}
