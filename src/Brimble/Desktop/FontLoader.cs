using System.Diagnostics;
using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>
/// The game's font: Comfortaa Bold, shipped inside the game (Fonts/, with its licence), drawn from one atlas that
/// holds the characters of the texts shown so far (see <see cref="GlyphSet"/>). Characters it lacks come from the
/// system's font when it has them. Every system draws the same letters from the same file.
/// </summary>
internal sealed unsafe class FontLoader : IDisposable
{
    public const int BaseSize = 64;
    private const int Padding = 4;
    private const string Resource = "Brimble.Fonts.Comfortaa-Bold.ttf";

    private readonly byte[] own;
    private readonly GlyphSet glyphs;
    private readonly Lazy<SystemFont?> system = new(SystemFonts.Find);
    private int builtVersion = -1;
    private bool owned;

    /// <summary>The atlas to draw with (the window library's pixel font if even the game's font failed).</summary>
    public Font Font { get; private set; }

    public FontLoader()
    {
        own = ReadOwnFont();
        glyphs = new GlyphSet(FontCoverage.Read(own), () => FindSystemFont()?.Coverage ?? FontCoverage.None);
        if (own.Length == 0) Log.Debug("font: the game's font is missing from the build");
    }

    /// <summary>Makes the first atlas (printable ASCII).</summary>
    public void Load() => Update();

    /// <summary>Notes the characters of a text about to be drawn; <see cref="Update"/> then makes them ready.</summary>
    public void Want(string? text)
    {
        if (!string.IsNullOrEmpty(text)) glyphs.Add(text);
    }

    /// <summary>Makes the atlas again when texts brought characters it does not hold yet.</summary>
    public void Update()
    {
        if (builtVersion == glyphs.Version) return;
        builtVersion = glyphs.Version;
        var clock = Stopwatch.StartNew();
        var made = Build();
        if (made is not { } font)
        {
            if (!owned) Font = Raylib.GetFontDefault();
            Log.Debug("font: the game's font could not be read; using the built-in font");
            return;
        }
        if (owned) Raylib.UnloadFont(Font);
        Font = font;
        owned = true;
        Log.Debug($"font: {glyphs.Own.Count} + {glyphs.Fallback.Count} + {glyphs.Blank.Count} characters ready in " +
            $"{clock.Elapsed.TotalMilliseconds:F0} ms ({glyphs.Missing.Count} no font has)");
    }

    private Font? Build()
    {
        if (own.Length == 0) return null;
        var mine = Load(own, glyphs.Own);
        if (mine.Count == 0) return null;
        var theirs = glyphs.Fallback.Count > 0 && FindSystemFont() is { } sys ? Load(File.ReadAllBytes(sys.File), glyphs.Fallback) : default;
        var total = mine.Count + theirs.Count + glyphs.Blank.Count;
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(total * sizeof(GlyphInfo)));
        var n = 0;
        for (var i = 0; i < mine.Count; i++) all[n++] = mine.Glyphs[i];
        for (var i = 0; i < theirs.Count; i++) all[n++] = theirs.Glyphs[i];
        foreach (var c in glyphs.Blank)
            all[n++] = new GlyphInfo { Value = c, AdvanceX = BaseSize / 5, Image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.Blank) };
        Raylib.MemFree(mine.Glyphs);
        if (theirs.Glyphs != null) Raylib.MemFree(theirs.Glyphs);

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(all, &recs, total, BaseSize, Padding, 0);
        // The atlas holds the pixels now: the glyphs' own copies go.
        for (var i = 0; i < total; i++)
        {
            Raylib.UnloadImage(all[i].Image);
            all[i].Image = default;
        }
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = total,
            GlyphPadding = Padding,
            Glyphs = all,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private readonly struct Loaded(GlyphInfo* glyphs, int count)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public int Count { get; } = count;
    }

    private static Loaded Load(byte[] file, List<int> codepoints)
    {
        if (codepoints.Count == 0) return default;
        var list = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = list)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, cps, list.Length, FontType.Default);
        return glyphs == null ? default : new Loaded(glyphs, list.Length);
    }

    /// <summary>The game's font file, from inside the build (empty if the build lacks it).</summary>
    internal static byte[] ReadOwnFont()
    {
        using var stream = typeof(FontLoader).Assembly.GetManifestResourceStream(Resource);
        if (stream == null) return [];
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
        owned = false;
    }

    /// <summary>A system font for the characters the game's font lacks: its file and what it covers.</summary>
    private sealed record SystemFont(string File, FontCoverage Coverage);

    /// <summary>Looks for the system's font once, the first time a text needs it.</summary>
    private SystemFont? FindSystemFont() => system.Value;

    private static class SystemFonts
    {
        /// <summary>Files no bigger than this are read (a font with every script is about 25 MB).</summary>
        private const long MaxBytes = 64L << 20;

        public static SystemFont? Find()
        {
            foreach (var file in Candidates())
            {
                try
                {
                    if (!File.Exists(file) || new FileInfo(file).Length > MaxBytes) continue;
                    var ext = Path.GetExtension(file).ToLowerInvariant();
                    if (ext is not (".ttf" or ".otf")) continue;
                    var coverage = FontCoverage.Read(File.ReadAllBytes(file));
                    if (coverage.Count == 0) continue;
                    Log.Debug($"font: the system's {file} stands in for characters the game's font lacks");
                    return new SystemFont(file, coverage);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Debug($"font: cannot read {file}: {ex.Message}");
                }
            }
            Log.Debug("font: no system font to stand in for characters the game's font lacks");
            return null;
        }

        private static IEnumerable<string> Candidates()
        {
            if (OperatingSystem.IsWindows())
            {
                var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
                foreach (var name in new[] { "segoeuib.ttf", "arialbd.ttf", "segoeui.ttf", "arial.ttf" })
                    yield return Path.Combine(fonts, name);
            }
            else if (OperatingSystem.IsMacOS())
            {
                yield return "/System/Library/Fonts/Supplemental/Arial Unicode.ttf";
                yield return "/Library/Fonts/Arial Unicode.ttf";
                yield return "/System/Library/Fonts/Supplemental/Arial Bold.ttf";
            }
            else
            {
                foreach (var pattern in new[] { "sans-serif:bold", "DejaVu Sans:bold", "sans-serif" })
                    if (Match(pattern) is { } file) yield return file;
            }
        }

        private static string? Match(string pattern)
        {
            try
            {
                using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                });
                if (p == null) return null;
                var output = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(2000);
                return output.Length > 0 ? output : null;
            }
            catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                return null;
            }
        }
    }
}
