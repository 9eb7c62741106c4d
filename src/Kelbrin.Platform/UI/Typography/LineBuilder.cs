namespace Kelbrin.Platform.UI.Typography;

/// <summary>The glyph loop behind <see cref="TextLayout"/>: walks a text once, placing glyphs on the current line and
/// moving the tail of a line down when it has to break. Positions are relative to the line while it is built; lines are
/// aligned at the end.</summary>
internal ref struct LineBuilder
{
    // A glyph ending this close past the width still fits (float sums of advances).
    private const float _widthTolerance = 0.001f;

    private readonly IFontMetrics _font;
    private readonly TextLayoutResult _result;
    private readonly TextLayoutSettings _settings;
    private readonly float _scale;
    private readonly float _lineAdvance;
    private readonly bool _wrap;

    private bool _started;
    private int _line;
    private int _lineStart;
    private float _baseline;
    private float _penX;
    private float _visibleEnd;

    // The last place the line may break: the glyph the next line would start with, the width the line keeps and the
    // pen position the next line starts from (blanks at a break are dropped).
    private bool _hasBreak;
    private int _breakGlyph;
    private float _breakWidth;
    private float _breakResume;

    // Where the current cluster (a character with its marks, a Thai syllable's vowels) began: a word that does not
    // fit a line by itself breaks there.
    private int _clusterGlyph;
    private float _clusterX;

    private int _previous;
    private int _base;
    private bool _sawUpperVowel;

    public LineBuilder(IFontMetrics font, in TextLayoutSettings settings, TextLayoutResult result)
    {
        _font = font;
        _result = result;
        _settings = settings;
        _scale = settings.Size / font.UnitsPerEm;
        _lineAdvance = (font.Ascender - font.Descender + font.LineGap) * _scale * settings.LineSpacing;
        _wrap = settings.Wrap;
        _baseline = font.Ascender * _scale;
        _previous = -1;
        _base = -1;
    }

    public void Run(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '<' && _settings.RichText && TryTag(text, ref i))
            {
                continue;
            }

            _started = true;
            var cp = (int)c;
            var index = i;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(c))
            {
                cp = 0xFFFD;
            }

            switch (cp)
            {
                case '\n':
                    NewLine();
                    break;
                case ' ' or '\t' or 0x3000:
                    Blank(cp == '\t' ? ' ' : cp);
                    break;
                case < 0x20 or 0x7F:
                    // Other control characters (a '\r' before '\n' among them) take no room.
                    break;
                default:
                    Visible(cp, index, i + 1 < text.Length ? text[i + 1] : -1);
                    break;
            }
        }

        if (_started)
        {
            EndLine(_result.GlyphCount, _visibleEnd);
        }

        Align();
    }

    private readonly bool TryTag(string text, ref int i)
    {
        if (ColorTags.TryReadOpen(text, i, out var color, out var length))
        {
            _result.PushColor(color);
            i += length - 1;
            return true;
        }

        // A closing tag with nothing open is shown as typed.
        if (_result.ColorDepth > 0 && ColorTags.IsClose(text, i))
        {
            _result.PopColor();
            i += ColorTags.CloseLength - 1;
            return true;
        }

        return false;
    }

    private void Blank(int cp)
    {
        if (_result.GlyphCount > _lineStart)
        {
            _hasBreak = true;
            _breakGlyph = _result.GlyphCount;
            _breakWidth = _visibleEnd;
        }

        _penX += _font.GetGlyphAdvance(_font.GetGlyphIndex(cp)) * _scale;
        _breakResume = _penX;
        _previous = cp;
        _base = cp;
        _sawUpperVowel = false;
    }

    private void Visible(int cp, int sourceIndex, int next)
    {
        var glyph = _font.GetGlyphIndex(cp);
        var advance = ThaiMarks.IsZeroAdvance(cp) ? 0f : _font.GetGlyphAdvance(glyph) * _scale;
        float dx = 0f, dy = 0f;

        if (advance > 0f)
        {
            if (_previous >= 0 && _result.GlyphCount > _lineStart && LineBreakRules.CanBreakBetween(_previous, cp))
            {
                _hasBreak = true;
                _breakGlyph = _result.GlyphCount;
                _breakWidth = _visibleEnd;
                _breakResume = _penX;
            }

            if (!ThaiMarks.IsFollowingVowel(cp) && !ThaiMarks.IsLeadingVowel(_previous))
            {
                _clusterGlyph = _result.GlyphCount;
                _clusterX = _penX;
            }

            WrapBefore(advance);
            _previous = cp;
            _base = cp;
            _sawUpperVowel = false;
        }
        else
        {
            if (ThaiMarks.IsAbove(cp) && ThaiMarks.IsTallConsonant(_base))
            {
                dx = -ThaiMarks.TallConsonantShift * _settings.Size;
            }

            if (ThaiMarks.IsToneMark(cp) && (_sawUpperVowel || next == ThaiMarks.SaraAm))
            {
                dy = -ThaiMarks.StackedToneRise * _settings.Size;
            }

            _sawUpperVowel |= ThaiMarks.IsUpperVowel(cp);
        }

        var color = _result.ColorDepth > 0 ? _result.TopColor : _settings.Color;
        _result.AddGlyph(new PositionedGlyph(cp, glyph, _penX + dx, _baseline + dy, _settings.Size, color, _line, sourceIndex));
        _penX += advance;
        _visibleEnd = _penX;
    }

    /// <summary>Breaks the line before a glyph of <paramref name="advance"/> that would end past the width: at the last
    /// break opportunity, else before the current cluster; a cluster wider than a whole line stays and overflows.</summary>
    private void WrapBefore(float advance)
    {
        while (_wrap && _penX + advance > _settings.Width + _widthTolerance && _result.GlyphCount > _lineStart)
        {
            if (_hasBreak)
            {
                BreakAt(_breakGlyph, _breakWidth, _breakResume);
            }
            else if (_clusterGlyph > _lineStart)
            {
                BreakAt(_clusterGlyph, _clusterX, _clusterX);
            }
            else
            {
                return;
            }
        }
    }

    private void BreakAt(int glyph, float width, float resume)
    {
        var moved = _result.GlyphCount - glyph;
        EndLine(glyph, width);
        var glyphs = _result.MutableGlyphs;
        for (var g = glyph; g < glyphs.Length; g++)
        {
            glyphs[g] = glyphs[g] with { X = glyphs[g].X - resume, Y = glyphs[g].Y + _lineAdvance, Line = _line + 1 };
        }

        StartLine(glyph);
        _penX -= resume;
        _visibleEnd = moved > 0 ? _visibleEnd - resume : 0f;
        if (_clusterGlyph < glyph)
        {
            _clusterGlyph = glyph;
            _clusterX = 0f;
        }
        else
        {
            _clusterX -= resume;
        }
    }

    private void NewLine()
    {
        EndLine(_result.GlyphCount, _visibleEnd);
        StartLine(_result.GlyphCount);
        _penX = 0f;
        _visibleEnd = 0f;
        _clusterGlyph = _result.GlyphCount;
        _clusterX = 0f;
        _previous = -1;
        _base = -1;
        _sawUpperVowel = false;
    }

    private readonly void EndLine(int endGlyph, float width) =>
        _result.AddLine(new TextLine(_lineStart, endGlyph - _lineStart, 0f, width, _baseline));

    private void StartLine(int firstGlyph)
    {
        _line++;
        _lineStart = firstGlyph;
        _baseline += _lineAdvance;
        _hasBreak = false;
    }

    private readonly void Align()
    {
        var lines = _result.Lines;
        var widest = 0f;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            widest = MathF.Max(widest, line.Width);
            var offset = _settings.Alignment switch
            {
                TextAlignment.Center => (_settings.Width - line.Width) * 0.5f,
                TextAlignment.Right => _settings.Width - line.Width,
                _ => 0f,
            };

            if (offset == 0f)
            {
                continue;
            }

            var glyphs = _result.MutableGlyphs;
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                glyphs[g] = glyphs[g] with { X = glyphs[g].X + offset };
            }

            _result.SetLine(l, line with { X = offset });
        }

        _result.Width = widest;
        _result.Height = lines.Length == 0
            ? 0f
            : ((lines.Length - 1) * _lineAdvance) + ((_font.Ascender - _font.Descender) * _scale);
    }
}
