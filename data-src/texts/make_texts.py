#!/usr/bin/env python3
"""Writes the fifteen text tables and TextIds.cs from the master table texts.json.

Every text of the game lives once in texts.json with all fifteen languages side by side, so the
language files cannot drift apart. This script checks the table, then writes

  src/Holdout/assets/111_LanguageFile/<code>/TextData.json   one per language
  src/Holdout/core/TextIds.cs                                a constant per plain UI text

Weapon ids and mission ids are text indices of their own (unlock condition, mission name); they are
checked against data-src/weapons.json and data-src/missions.json. A weapon without a condition text of
its own gets the table's default text, so a weapon added to the weapon table is never left without one.

  python3 data-src/texts/make_texts.py           check and write
  python3 data-src/texts/make_texts.py --check   check only; fails if a written file is out of date
"""
import json
import re
import sys
import textwrap
from pathlib import Path

HERE = Path(__file__).resolve().parent
ROOT = HERE.parent.parent
MASTER = HERE / "texts.json"
WEAPONS = ROOT / "data-src" / "weapons.json"
MISSIONS = ROOT / "data-src" / "missions.json"
LANGUAGE_DIR = ROOT / "src" / "Holdout" / "assets" / "111_LanguageFile"
TEXT_IDS = ROOT / "src" / "Holdout" / "core" / "TextIds.cs"

# LANGUAGE_KIND order; the folder names of the text files.
LANGUAGES = ["en", "kr", "jp", "zhhans", "zhhant", "pt", "es", "id", "fr", "de", "it", "ru", "th", "tr", "vi"]
# Plain UI texts stay below the first weapon id so that no UI index can shadow a weapon or mission text.
UI_LIMIT = 10000
PLACEHOLDER = re.compile(r"\{(\d+)\}")
CONST_NAME = re.compile(r"^[A-Z][A-Za-z0-9]*(_[A-Za-z0-9]+)*$")


class TableError(Exception):
    pass


def placeholders(text):
    return sorted(set(PLACEHOLDER.findall(text)))


def check_text(where, entry):
    """Every language present, non-empty, trimmed, and with exactly the English placeholders."""
    missing = [lang for lang in LANGUAGES if lang not in entry]
    if missing:
        raise TableError(f"{where}: no text for {', '.join(missing)}")
    english = placeholders(entry["en"])
    for lang in LANGUAGES:
        text = entry[lang]
        if not isinstance(text, str) or not text.strip():
            raise TableError(f"{where} [{lang}]: empty text")
        if text != text.strip():
            raise TableError(f"{where} [{lang}]: leading or trailing blanks")
        if "\n" in text or "\t" in text:
            raise TableError(f"{where} [{lang}]: line break or tab in a text")
        # C# composite formatting: a brace that is not part of {n} would throw at run time.
        if PLACEHOLDER.sub("", text).count("{") or PLACEHOLDER.sub("", text).count("}"):
            raise TableError(f"{where} [{lang}]: stray brace")
        if placeholders(text) != english:
            raise TableError(f"{where} [{lang}]: placeholders {placeholders(text)} differ from English {english}")
    unknown = set(entry) - set(LANGUAGES) - {"idx", "const"}
    if unknown:
        raise TableError(f"{where}: unknown keys {sorted(unknown)}")


def load_rows(path, key):
    if not path.exists():
        raise TableError(f"{path.relative_to(ROOT)} is missing")
    return [row[key] for row in json.loads(path.read_text(encoding="utf-8"))]


def build(master):
    """Returns ({language: {index: text}}, [(group, [(const, index)])]) or raises TableError."""
    if master.get("languages") != LANGUAGES:
        raise TableError(f"languages must be {LANGUAGES}")
    texts = {lang: {} for lang in LANGUAGES}
    constants = []
    owner = {}

    def add(where, index, entry):
        if not isinstance(index, int) or index < 1:
            raise TableError(f"{where}: index must be a positive integer")
        if index in owner:
            raise TableError(f"{where}: index {index} is already used by {owner[index]}")
        owner[index] = where
        for lang in LANGUAGES:
            texts[lang][index] = entry[lang]

    names = set()
    previous_last = 0
    for group in master["groups"]:
        first, last, name = group["first"], group["last"], group["name"]
        if not (previous_last < first <= last < UI_LIMIT):
            raise TableError(f"group {name}: range {first}-{last} overlaps the group before it or reaches {UI_LIMIT}")
        previous_last = last
        consts = []
        for entry in group["texts"]:
            index, const = entry.get("idx"), entry.get("const")
            where = f"{name} {index} {const}"
            check_text(where, entry)
            if not isinstance(index, int) or not first <= index <= last:
                raise TableError(f"{where}: index outside the group's range {first}-{last}")
            if not isinstance(const, str) or not CONST_NAME.match(const):
                raise TableError(f"{where}: constant name must be PascalCase words joined by underscores")
            if const in names:
                raise TableError(f"{where}: constant name used twice")
            names.add(const)
            add(where, index, entry)
            consts.append((const, index))
        constants.append((group, consts))

    weapon_ids = load_rows(WEAPONS, "Weapon_Index")
    unlock = master["weapon_unlock"]
    check_text("weapon default", unlock["default"])
    explicit = set()
    for entry in unlock["texts"]:
        index = entry.get("idx")
        check_text(f"weapon {index}", entry)
        if index not in weapon_ids:
            raise TableError(f"weapon {index}: not in {WEAPONS.relative_to(ROOT)}")
        add(f"weapon {index}", index, entry)
        explicit.add(index)
    for index in weapon_ids:
        if index not in explicit:
            add(f"weapon {index}", index, unlock["default"])

    mission_rows = json.loads(MISSIONS.read_text(encoding="utf-8")) if MISSIONS.exists() else None
    if mission_rows is None:
        raise TableError(f"{MISSIONS.relative_to(ROOT)} is missing")
    targets = {row["Index"]: row["Count"] for row in mission_rows}
    named = set()
    for entry in master["missions"]["texts"]:
        index = entry.get("idx")
        check_text(f"mission {index}", entry)
        if index not in targets:
            raise TableError(f"mission {index}: not in {MISSIONS.relative_to(ROOT)}")
        # A name that states a count must take it from the table; "1 weapons" reads badly, so missions
        # with a target of 1 name the single act instead.
        if placeholders(entry["en"]) not in ([], ["0"]):
            raise TableError(f"mission {index}: only {{0}}, the target, can be inserted")
        if targets[index] == 1 and placeholders(entry["en"]):
            raise TableError(f"mission {index}: target 1 needs a name without {{0}}")
        add(f"mission {index}", index, entry)
        named.add(index)
    unnamed = sorted(set(targets) - named)
    if unnamed:
        raise TableError(f"missions without a name: {unnamed}")
    return texts, constants


def language_file(table):
    rows = [json.dumps({"IDX": index, "Text": table[index]}, ensure_ascii=False) for index in sorted(table)]
    return "[\n" + ",\n".join(rows) + "\n]\n"


def text_ids_file(constants):
    lines = [
        "namespace Holdout.Core;",
        "",
        "// Written by data-src/texts/make_texts.py from data-src/texts/texts.json: change the table and run the",
        "// script rather than editing this file. Weapon ids and mission ids are text indices too (unlock",
        "// condition and mission name) and have no constant here.",
        "",
        "/// <summary>Text indices of the plain UI texts, grouped by the screen that shows them.</summary>",
        "public static class TextIds",
        "{",
    ]
    for gi, (group, consts) in enumerate(constants):
        if gi:
            lines.append("")
        heading = f"{group['name']} ({group['first']}-{group['last']}): {group['comment']}"
        lines += ["    // " + line for line in textwrap.wrap(heading, 104, break_on_hyphens=False)]
        width = max(len(c) for c, _ in consts)
        lines += [f"    public const int {c.ljust(width)} = {i};" for c, i in consts]
    lines.append("}")
    return "\n".join(lines) + "\n"


def main(argv):
    check_only = "--check" in argv
    try:
        texts, constants = build(json.loads(MASTER.read_text(encoding="utf-8")))
    except (TableError, KeyError, json.JSONDecodeError) as error:
        print(f"texts.json: {error}", file=sys.stderr)
        return 1

    outputs = {LANGUAGE_DIR / lang / "TextData.json": language_file(texts[lang]) for lang in LANGUAGES}
    outputs[TEXT_IDS] = text_ids_file(constants)
    stale = [path for path, content in outputs.items()
             if not path.exists() or path.read_text(encoding="utf-8") != content]
    if check_only:
        for path in stale:
            print(f"out of date: {path.relative_to(ROOT)}", file=sys.stderr)
        return 1 if stale else 0
    for path in stale:
        path.parent.mkdir(parents=True, exist_ok=True)
        path.write_text(outputs[path], encoding="utf-8", newline="\n")
    count = len(texts["en"])
    print(f"{count} texts in {len(LANGUAGES)} languages; {len(stale)} file(s) written")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
