#!/usr/bin/python3
"""Cuts the game's font files from Debian's Noto fonts.

Reads every character of every .txt and .csv file under src/Kelbrin/content/texts/ (NFC), adds printable ASCII, and
writes one merged TrueType file per face into src/Kelbrin/content/fonts/:

    KelbrinSans-Regular.ttf   Latin + Thai + Hangul + kana + Han + symbols (Noto Sans, Noto Sans Thai, Noto Sans CJK)
    KelbrinSans-Bold.ttf      the same characters in bold

Each character comes from exactly one source font (chosen by script, then by a fallback chain), so the merge never
has two glyphs for one codepoint. Layout tables and hinting are dropped: the game positions glyphs itself and the
renderer rasterises without hints. The CJK sources are CFF inside a .ttc; they are converted to quadratic outlines
because the merger needs TrueType outlines.

Run with Debian's python3 (it has fontTools once python3-fonttools is installed): tools/fonts/cut_fonts.sh does that.
"""

import sys
import tempfile
import unicodedata
from pathlib import Path

from fontTools import subset
from fontTools.merge import Merger
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

REPO = Path(__file__).resolve().parents[2]
TEXTS = REPO / "src" / "Kelbrin" / "content" / "texts"
OUT = REPO / "src" / "Kelbrin" / "content" / "fonts"

NOTO = Path("/usr/share/fonts/truetype/noto")
NOTO_CJK = Path("/usr/share/fonts/opentype/noto")
CJK_LICENCE_SOURCE = Path("/usr/share/doc/fonts-noto-cjk/copyright")

FAMILY = "Kelbrin Sans"

# Where each face's characters come from. CJK faces are picked out of the collection by family name; the index is
# the position Debian's collection has them at, used when the name is not found.
FACES = {
    "Regular": {
        "latin": (NOTO / "NotoSans-Regular.ttf", None, None),
        "thai": (NOTO / "NotoSansThai-Regular.ttf", None, None),
        "kr": (NOTO_CJK / "NotoSansCJK-Regular.ttc", "Noto Sans CJK KR", 1),
        "jp": (NOTO_CJK / "NotoSansCJK-Regular.ttc", "Noto Sans CJK JP", 0),
        "sc": (NOTO_CJK / "NotoSansCJK-Regular.ttc", "Noto Sans CJK SC", 2),
        "symbols": (NOTO / "NotoSansSymbols2-Regular.ttf", None, None),
    },
    "Bold": {
        "latin": (NOTO / "NotoSans-Bold.ttf", None, None),
        "thai": (NOTO / "NotoSansThai-Bold.ttf", None, None),
        "kr": (NOTO_CJK / "NotoSansCJK-Bold.ttc", "Noto Sans CJK KR", 1),
        "jp": (NOTO_CJK / "NotoSansCJK-Bold.ttc", "Noto Sans CJK JP", 0),
        "sc": (NOTO_CJK / "NotoSansCJK-Bold.ttc", "Noto Sans CJK SC", 2),
        # Noto has no bold Symbols2; the few symbols it supplies stay regular.
        "symbols": (NOTO / "NotoSansSymbols2-Regular.ttf", None, None),
    },
}

# Characters not claimed by a script range are looked up in this order.
FALLBACK = ["latin", "kr", "jp", "sc", "thai", "symbols"]

DROP_TABLES = ["GSUB", "GPOS", "GDEF", "BASE", "JSTF", "MATH", "STAT", "DSIG", "meta", "vhea", "vmtx", "VORG",
               "kern", "morx", "feat", "hdmx", "LTSH", "VDMX", "gasp", "fpgm", "prep", "cvt "]


def script_source(cp):
    """The source that must supply a character of a given script, or None to use the fallback chain."""
    if 0x0E00 <= cp <= 0x0E7F:
        return "thai"
    if (0xAC00 <= cp <= 0xD7AF or 0x1100 <= cp <= 0x11FF or 0x3130 <= cp <= 0x318F
            or 0xA960 <= cp <= 0xA97F or 0xD7B0 <= cp <= 0xD7FF):
        return "kr"
    if 0x3040 <= cp <= 0x30FF or 0x31F0 <= cp <= 0x31FF or 0xFF65 <= cp <= 0xFF9F:
        return "jp"
    # Han, CJK punctuation and full-width forms: one design for Chinese and Japanese lines alike (a merged file can
    # hold only one glyph per codepoint).
    if (0x3400 <= cp <= 0x4DBF or 0x4E00 <= cp <= 0x9FFF or 0xF900 <= cp <= 0xFAFF or 0x20000 <= cp <= 0x3FFFF
            or 0x3000 <= cp <= 0x303F or 0xFF00 <= cp <= 0xFFEF):
        return "sc"
    return None


def read_text_characters():
    """Every character of the game's texts (NFC), without control characters, plus what players may type in a name:
    printable ASCII, the accented letters of Latin-1 and the whole Thai block (both small). Hangul and Han are left
    at the game's own texts: every glyph is rasterised into the atlas at start, and thousands of syllables would cost
    tens of megabytes."""
    chars = set(range(0x20, 0x7F)) | set(range(0xC0, 0x100)) | set(range(0x0E01, 0x0E3B)) | set(range(0x0E3F, 0x0E5C))
    files = sorted(p for p in TEXTS.rglob("*") if p.is_file() and p.suffix.lower() in (".txt", ".csv"))
    if not files:
        sys.exit(f"no .txt or .csv files under {TEXTS}")
    for path in files:
        text = unicodedata.normalize("NFC", path.read_text(encoding="utf-8-sig"))
        for ch in text:
            if unicodedata.category(ch) not in ("Cc", "Cf", "Zl", "Zp"):
                chars.add(ord(ch))
    return chars, files


def open_face(path, family, index):
    if path.suffix.lower() != ".ttc":
        return TTFont(str(path))
    collection = TTCollection(str(path))
    for font in collection.fonts:
        if font["name"].getDebugName(1) == family:
            return font
    return collection.fonts[index]


def assign(chars, sources):
    """Maps each source name to the codepoints it supplies; exits listing any character no source has."""
    cmaps = {name: font.getBestCmap() for name, font in sources.items()}
    plan = {name: set() for name in sources}
    missing = []
    for cp in sorted(chars):
        wanted = script_source(cp)
        order = ([wanted] if wanted else []) + [n for n in FALLBACK if n != wanted]
        for name in order:
            if cp in cmaps[name]:
                plan[name].add(cp)
                break
        else:
            missing.append(cp)
    if missing:
        listing = ", ".join(f"U+{cp:04X} {chr(cp)!r}" for cp in missing)
        sys.exit(f"no source font has: {listing}")
    return plan


def cut(font, codepoints):
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.drop_tables += DROP_TABLES
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 7, 11, 13, 14]
    options.notdef_outline = True
    options.glyph_names = True
    options.recalc_bounds = True
    subsetter = subset.Subsetter(options=options)
    subsetter.populate(unicodes=codepoints)
    subsetter.subset(font)
    for tag in DROP_TABLES:
        if tag in font:
            del font[tag]


def cff_to_glyf(font):
    """Replaces CFF outlines with quadratic TrueType ones (the merger cannot mix the two)."""
    glyph_order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in glyph_order:
        tt_pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(tt_pen, max_err=1.0, reverse_direction=True))
        glyphs[name] = tt_pen.glyph()
    font["loca"] = newTable("loca")
    font["glyf"] = glyf = newTable("glyf")
    glyf.glyphOrder = glyph_order
    glyf.glyphs = glyphs
    del font["CFF "]
    glyf.compile(font)
    hmtx = font["hmtx"]
    for name, glyph in glyf.glyphs.items():
        advance, _ = hmtx.metrics[name]
        hmtx.metrics[name] = (advance, getattr(glyph, "xMin", 0))
    maxp = newTable("maxp")
    maxp.tableVersion = 0x00010000
    maxp.maxZones = 1
    maxp.maxTwilightPoints = 0
    maxp.maxStorage = 0
    maxp.maxFunctionDefs = 0
    maxp.maxInstructionDefs = 0
    maxp.maxStackElements = 0
    maxp.maxSizeOfInstructions = 0
    maxp.maxComponentElements = 0
    font["maxp"] = maxp
    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = glyph_order
    font.sfntVersion = "\x00\x01\x00\x00"


def set_names(font, style, copyrights):
    name = font["name"]
    licence = font["name"].getDebugName(13) or "This Font Software is licensed under the SIL Open Font License, Version 1.1."
    licence_url = font["name"].getDebugName(14) or "https://openfontlicense.org"
    name.names = []
    full = f"{FAMILY} {style}" if style != "Regular" else FAMILY
    postscript = f"{FAMILY.replace(' ', '')}-{style}"
    entries = {
        0: " ".join(copyrights),
        1: FAMILY,
        2: style,
        3: f"{postscript};cut from Noto",
        4: full,
        5: "Version 1.000",
        6: postscript,
        13: licence,
        14: licence_url,
    }
    for name_id, value in entries.items():
        name.setName(value, name_id, 3, 1, 0x409)
    font["OS/2"].usWeightClass = 700 if style == "Bold" else 400
    font["OS/2"].fsSelection = (font["OS/2"].fsSelection & ~0b1100001) | (0b100000 if style == "Bold" else 0b1000000)
    font["head"].macStyle = 1 if style == "Bold" else 0


VERTICAL_FIELDS = (("hhea", ("ascent", "descent", "lineGap")),
                   ("OS/2", ("sTypoAscender", "sTypoDescender", "sTypoLineGap", "usWinAscent", "usWinDescent")))


def vertical_metrics(font):
    return {(tag, field): getattr(font[tag], field) for tag, fields in VERTICAL_FIELDS for field in fields}


def set_vertical_metrics(font, metrics):
    """Takes the Latin face's line metrics: the merger's maximum over all sources (CJK ascent with Thai descent)
    would space every line like a Thai one."""
    for (tag, field), value in metrics.items():
        setattr(font[tag], field, value)


def build_face(style, chars, workdir):
    sources = {name: open_face(*spec) for name, spec in FACES[style].items()}
    latin_metrics = vertical_metrics(sources["latin"])
    latin_dates = (sources["latin"]["head"].created, sources["latin"]["head"].modified)
    plan = assign(chars, sources)
    copyrights = []
    paths = []
    for name in FALLBACK:
        codepoints = plan[name]
        if not codepoints:
            continue
        font = sources[name]
        copyright_line = font["name"].getDebugName(0)
        if copyright_line and copyright_line not in copyrights:
            copyrights.append(copyright_line)
        cut(font, codepoints)
        if "CFF " in font:
            cff_to_glyf(font)
        path = Path(workdir) / f"{style}-{name}.ttf"
        font.save(str(path))
        paths.append(str(path))
        print(f"  {style:7} {name:8} {len(codepoints):5} characters")
    merged = Merger().merge(paths)
    set_vertical_metrics(merged, latin_metrics)
    set_names(merged, style, copyrights)
    merged["post"].formatType = 3.0
    # Keep the sources' dates so that the same texts give the same bytes.
    merged.recalcTimestamp = False
    merged["head"].created, merged["head"].modified = latin_dates
    out = OUT / f"KelbrinSans-{style}.ttf"
    merged.save(str(out))
    check(out, chars)
    print(f"  wrote {out.relative_to(REPO)} ({out.stat().st_size} bytes)")


def check(path, chars):
    cmap = TTFont(str(path))["cmap"].getBestCmap()
    lost = sorted(cp for cp in chars if cp not in cmap)
    if lost:
        sys.exit(f"{path.name} lost in the merge: " + ", ".join(f"U+{cp:04X}" for cp in lost))


def write_licence():
    """OFL.txt: the sources' copyright lines and the licence text as Debian ships it."""
    lines = CJK_LICENCE_SOURCE.read_text(encoding="utf-8").splitlines()
    start = next(i for i, line in enumerate(lines) if "SIL OPEN FONT LICENSE Version 1.1" in line)
    body = []
    for line in lines[start - 1:]:
        if line and not line.startswith(" "):
            break
        text = line[1:] if line.startswith(" ") else line
        body.append("" if text == "." else text)
    header = [
        "The font files in this folder are subsets of the Noto fonts, merged and renamed.",
        "",
        "Copyright 2015 Google LLC (Noto Sans). Copyright 2016 Google Inc. (Noto Sans Thai).",
        "Copyright 2017 Google Inc. (Noto Sans Symbols 2). Copyright 2014-2021 Adobe (Noto Sans CJK).",
        "",
        "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
        "This license is copied below, and is also available with a FAQ at: https://openfontlicense.org",
        "",
    ]
    (OUT / "OFL.txt").write_text("\n".join(header + body).rstrip() + "\n", encoding="utf-8")


def main():
    chars, files = read_text_characters()
    print(f"{len(chars)} characters from {len(files)} file(s):")
    for path in files:
        print(f"  {path.relative_to(REPO)}")
    OUT.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory() as workdir:
        for style in FACES:
            build_face(style, chars, workdir)
    write_licence()


if __name__ == "__main__":
    main()
