using Holdout.Engine.Runtime;
using Holdout.Engine.UI.Typography;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend.Text;

/// <summary>
/// The fonts of the game's texts: one face per script found on the system, each rendered into an atlas of
/// only the characters the texts use (plus ASCII in the Latin atlas). The game hands over its texts with
/// <see cref="Prepare(IEnumerable{string})"/>; atlases are (re)built on the drawing thread the next time text
/// is drawn. A character nobody prepared is added on first sight, at the price of an atlas rebuild, and a
/// warning so that the texts get prepared. Where a script has no font, that is said once in the log and
/// <see cref="Supports(string)"/> answers false, so the game can show those texts in another language.
/// There is one library per process, shared by the window's painter.
/// </summary>
public sealed class FontLibrary : IFontLibrary
{
    private static readonly int ScriptCount = Enum.GetValues<FontScript>().Length;

    public static FontLibrary Shared { get; } = new();

    private readonly HashSet<int>[] _wanted = new HashSet<int>[ScriptCount];
    private readonly bool[] _dirty = new bool[ScriptCount];
    private readonly bool[] _warnedUnprepared = new bool[ScriptCount];
    private readonly FontAtlas?[] _atlases = new FontAtlas?[ScriptCount];
    private (FontFaceSource? source, SfntFont? info)[]? _faces;
    private bool _graphics;
    private bool _anyDirty;

    public FontLibrary()
    {
        for (int i = 0; i < ScriptCount; i++) _wanted[i] = new HashSet<int>();
        for (int c = 32; c < 127; c++) _wanted[(int)FontScript.Latin].Add(c);
        _dirty[(int)FontScript.Latin] = _anyDirty = true;
    }

    /// <summary>The CJK face for Han characters in texts that do not say their language (the game's language).</summary>
    public FontScript DefaultCjkFace { get; set; } = FontScript.SimplifiedChinese;

    /// <summary>Rises whenever an atlas was rebuilt, so that text layouts measured with the old one are redone.</summary>
    public int Version { get; private set; }

    public void Prepare(IEnumerable<string> allTexts)
    {
        if (allTexts == null) return;
        foreach (var t in allTexts) Add(t, ScriptClassifier.GuessCjkFace(t, DefaultCjkFace));
    }

    public void Prepare(string languageCode, IEnumerable<string> texts)
    {
        if (texts == null) return;
        bool known = ScriptClassifier.TryGetFontForLanguage(languageCode, out var script);
        foreach (var t in texts)
            Add(t, known && ScriptClassifier.IsCjk(script) ? script : ScriptClassifier.GuessCjkFace(t, DefaultCjkFace));
    }

    public bool Supports(string languageCode)
    {
        if (!ScriptClassifier.TryGetFontForLanguage(languageCode, out var script)) return false;
        return Faces[(int)script].info is { } face && FontLocator.Covers(face, ScriptClassifier.CoverageProbe(languageCode));
    }

    public bool Supports(FontScript script) => Faces[(int)script].info != null;

    /// <summary>The face chosen for a script, or null where none was found.</summary>
    public FontFaceSource? FaceFor(FontScript script) => Faces[(int)script].source;

    private (FontFaceSource? source, SfntFont? info)[] Faces
    {
        get
        {
            if (_faces != null) return _faces;
            _faces = FontLocator.FindAll();
            for (int i = 0; i < ScriptCount; i++)
            {
                var s = (FontScript)i;
                if (_faces[i].source == null)
                    Log.Warning($"No font for {s} text was found (fontconfig :lang={FontLocator.FontconfigLanguage(s)}); texts in that script will not be shown.");
                else Log.Info($"Font for {s} text: {_faces[i].source}");
            }
            return _faces;
        }
    }

    private void Add(string text, FontScript cjkFace)
    {
        if (string.IsNullOrEmpty(text)) return;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = TextClusters.CodePointAt(text, i, out int len);
            if (len == 2) i++;
            // Spaces other than the ordinary one are never drawn from an atlas (see SpaceAdvanceEm).
            if (cp < 32 || cp == 0x200D || (cp >= 0xFE00 && cp <= 0xFE0F) || (cp != ' ' && SpaceCharacters.IsSpace(cp))) continue;
            Want(cp, ScriptClassifier.FontFor(cp, cjkFace));
        }
    }

    private bool Want(int cp, FontScript script)
    {
        if (!_wanted[(int)script].Add(cp)) return false;
        _dirty[(int)script] = true;
        _anyDirty = true;
        return true;
    }

    // ---- drawing thread ----

    internal void AttachGraphics() => _graphics = true;

    /// <summary>The Latin atlas, the one most text is drawn from; null until built.</summary>
    internal FontAtlas? LatinAtlas => _atlases[(int)FontScript.Latin];

    /// <summary>Builds the atlases whose characters changed. Draws pending text first: old atlases are let go.</summary>
    internal void Update()
    {
        if (!_graphics || !_anyDirty) return;
        _anyDirty = false;
        var faces = Faces;
        bool flushed = false;
        for (int i = 0; i < ScriptCount; i++)
        {
            if (!_dirty[i]) continue;
            _dirty[i] = false;
            var (source, info) = faces[i];
            if (source == null || info == null) continue;
            // Characters this face lacks go to another face that has them, rather than show as boxes.
            var cps = new List<int>(_wanted[i].Count);
            foreach (int cp in _wanted[i])
            {
                if (info.HasGlyph(cp)) cps.Add(cp);
                else if (!SpaceCharacters.IsSpace(cp)) Reroute(cp, (FontScript)i, faces);
            }
            if (cps.Count == 0) continue;
            cps.Sort();
            byte[] data;
            try { data = LoadFace(source); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"Font {source} could not be loaded: {e.Message}");
                continue;
            }
            if (!flushed) { Rlgl.DrawRenderBatchActive(); flushed = true; }
            var atlas = FontAtlas.Build((FontScript)i, data, info, cps.ToArray());
            _atlases[i]?.Dispose();
            _atlases[i] = atlas;
            Version++;
        }
        if (_anyDirty) Update(); // rerouted characters made other atlases dirty
    }

    private void Reroute(int cp, FontScript from, (FontFaceSource? source, SfntFont? info)[] faces)
    {
        for (int j = 0; j < ScriptCount; j++)
        {
            if (j == (int)from || faces[j].info is not { } other || !other.HasGlyph(cp)) continue;
            Want(cp, (FontScript)j);
            return;
        }
    }

    private static byte[] LoadFace(FontFaceSource source)
    {
        var bytes = File.ReadAllBytes(source.Path);
        return TrueTypeCollectionFile.IsCollection(bytes) ? TrueTypeCollectionFile.ExtractFace(bytes, source.FaceIndex) : bytes;
    }

    /// <summary>
    /// How far a space character moves the pen, in ems: the width its script's face declares for it (the
    /// atlas knows only drawn shapes, and spaces have none), else the conventional width of that space.
    /// </summary>
    internal float SpaceAdvanceEm(int cp, FontScript cjkFace)
    {
        var faces = Faces;
        var info = faces[(int)ScriptClassifier.FontFor(cp, cjkFace)].info ?? faces[(int)FontScript.Latin].info;
        return SpaceCharacters.AdvanceEm(info, cp);
    }

    /// <summary>
    /// The glyph for a character: from its script's atlas, else from any atlas that has it. A character not
    /// prepared yet is asked for, to appear from the next rebuild.
    /// </summary>
    internal bool TryGlyph(int cp, FontScript cjkFace, out GlyphRef glyph)
    {
        var script = ScriptClassifier.FontFor(cp, cjkFace);
        var atlas = _atlases[(int)script];
        if (atlas != null && atlas.TryGet(cp, out int index)) { glyph = new GlyphRef(atlas, index); return true; }
        for (int i = 0; i < ScriptCount; i++)
        {
            var a = _atlases[i];
            if (a != null && a.TryGet(cp, out index)) { glyph = new GlyphRef(a, index); return true; }
        }
        glyph = default;
        if (cp >= 32 && _graphics && !InAnySet(cp) && Want(cp, script) && !_warnedUnprepared[(int)script])
        {
            _warnedUnprepared[(int)script] = true;
            Log.Warning($"Text uses {script} characters that were not prepared (first U+{cp:X4}); the atlas is rebuilt to add them.");
        }
        return false;
    }

    private bool InAnySet(int cp)
    {
        for (int i = 0; i < ScriptCount; i++) if (_wanted[i].Contains(cp)) return true;
        return false;
    }

    /// <summary>Lets go of every atlas (the window is closing); they are rebuilt if a window opens again.</summary>
    internal void ReleaseGraphics()
    {
        for (int i = 0; i < ScriptCount; i++)
        {
            _atlases[i]?.Dispose();
            _atlases[i] = null;
            _dirty[i] = true;
        }
        _anyDirty = true;
        _graphics = false;
    }
}
