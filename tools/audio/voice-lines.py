#!/usr/bin/env python3
"""Reads every voice table under content/voices/ and prints one line per clip and language for make-voices.sh:
clip id, speaker, language folder, text, separated by tabs, in a fixed order.

A table is {"voice": speaker, "lines": {clip id: {"English": text, "Russian": text}}}; a line may also be a pair
[English, Russian] and may name its own "voice"; the language keys may also be written "english" or "en", "russian"
or "ru", and a table may give its lines at the top level beside "voice". A table without "voice" is spoken by Mum.
A clip id given twice, a missing language, or a tab or line break in a text stops the script with the table's name.
"""
import glob
import json
import os
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
LANGUAGES = ("English", "Russian")
SPELLINGS = {"English": ("English", "english", "en"), "Russian": ("Russian", "russian", "ru")}
SPEAKERS = ("mum", "dad", "hippo", "wobbo", "granny", "grandpa", "cashier")


def fail(message):
    sys.exit("voice-lines: " + message)


def main():
    seen = {}
    rows = []
    for path in sorted(glob.glob(os.path.join(ROOT, "content", "voices", "*.json"))):
        name = os.path.basename(path)
        with open(path, encoding="utf-8") as f:
            table = json.load(f)
        speaker = table.get("voice", "mum")
        lines = table["lines"] if isinstance(table.get("lines"), dict) else {k: v for k, v in table.items() if k != "voice"}
        for clip, line in lines.items():
            if clip in seen:
                fail(f"{clip} is in both {seen[clip]} and {name}")
            seen[clip] = name
            if "/" in clip or clip.startswith("."):
                fail(f"{name}: {clip} cannot be a file name")
            texts = dict(zip(LANGUAGES, line)) if isinstance(line, list) else line
            if not isinstance(texts, dict):
                fail(f"{name}: {clip} is neither a pair of lines nor an object of them")
            voice = texts.get("voice", speaker)
            if voice not in SPEAKERS:
                fail(f"{name}: {clip} has the unknown voice {voice}")
            for language in LANGUAGES:
                text = next((texts[k] for k in SPELLINGS[language] if isinstance(texts.get(k), str)), "").strip()
                if not text or "\t" in text or "\n" in text:
                    fail(f"{name}: {clip} needs one line of {language}")
                rows.append((clip, voice, language, text))
    for row in rows:
        print("\t".join(row))


if __name__ == "__main__":
    main()
