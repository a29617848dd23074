#!/usr/bin/env python3
"""Writes THIRD-PARTY-NOTICES.txt for the packaged game: every package whose files the linux-x64 build carries (from
the app's project.assets.json), the .NET runtime, and the game's font, each with its licence text.

    notices.py REPO OUTPUT_FILE
"""
import json
import os
import re
import sys
import xml.etree.ElementTree as ElementTree

repo, output = sys.argv[1], sys.argv[2]
here = os.path.dirname(os.path.abspath(__file__))
assets = json.load(open(os.path.join(repo, "app", "obj", "project.assets.json"), encoding="utf-8"))
folders = list(assets["packageFolders"])
shipped_target = assets["targets"]["net10.0/linux-x64"]


def package_folder(path):
    for folder in folders:
        candidate = os.path.join(folder, path)
        if os.path.isdir(candidate):
            return candidate
    sys.exit(f"notices.py: the package folder {path} was not found under {folders}")


def nuspec(folder):
    name = next(f for f in os.listdir(folder) if f.endswith(".nuspec"))
    root = ElementTree.parse(os.path.join(folder, name)).getroot()
    metadata = next(child for child in root if child.tag.endswith("metadata"))
    return {child.tag.split("}")[-1]: child for child in metadata}


def read(path):
    with open(path, encoding="utf-8-sig", errors="replace") as f:
        return f.read().strip()


def licence_text(folder, fields):
    licence = fields.get("license")
    if licence is None:
        return "none named", "The package names no licence; its project page gives the terms."
    if licence.get("type") == "file":
        return "the package's " + licence.text + " file, below", read(os.path.join(folder, licence.text))
    names = [n for n in re.split(r"[()\s]+|\bOR\b|\bAND\b|\bWITH\b", licence.text) if n]
    texts = []
    for name in names:
        file = os.path.join(here, "licenses", name + ".txt")
        if not os.path.exists(file):
            sys.exit(f"notices.py: no text for the licence {name}; add tools/package/licenses/{name}.txt")
        texts.append(read(file))
    return licence.text, "\n\n".join(texts)


def ships(key):
    """True when the linux-x64 build carries a file of the package (build tools and other systems' natives don't)."""
    target = shipped_target.get(key, {})
    runtime = [f for f in target.get("runtime", {}) if not f.endswith("/_._")]
    natives = [f for f, v in target.get("runtimeTargets", {}).items() if v.get("rid", "").startswith("linux")]
    return bool(runtime or natives or target.get("native"))


def entry(title, lines, text):
    return "\n".join(["=" * 100, title, *lines, "-" * 100, text, ""])


entries = []
runtime = next(d for d in assets["project"]["frameworks"]["net10.0"].get("downloadDependencies", [])
               if d["name"].startswith("Microsoft.NETCore.App.Runtime."))
runtime_version = runtime["version"].strip("[]").split(",")[0].strip()
runtime_folder = package_folder(f"{runtime['name'].lower()}/{runtime_version}")
entries.append(entry(f"The .NET runtime {runtime_version} ({runtime['name']})", ["Licence: MIT"],
                     read(os.path.join(runtime_folder, "LICENSE.TXT")) + "\n\n" +
                     read(os.path.join(runtime_folder, "THIRD-PARTY-NOTICES.TXT"))))

for key, library in sorted(assets["libraries"].items(), key=lambda item: item[0].lower()):
    if library["type"] != "package" or not ships(key):
        continue
    name, version = key.split("/")
    folder = package_folder(library["path"])
    fields = nuspec(folder)
    licence, text = licence_text(folder, fields)
    lines = [f"Licence: {licence}"]
    for field, label in (("copyright", "Copyright"), ("authors", "Authors"), ("projectUrl", "Project")):
        if field in fields and fields[field].text:
            lines.append(f"{label}: {fields[field].text.strip()}")
    for notice in ("THIRD-PARTY-NOTICES.txt", "THIRD-PARTY-NOTICES.TXT"):
        if os.path.exists(os.path.join(folder, notice)):
            text += "\n\n" + read(os.path.join(folder, notice))
            break
    entries.append(entry(f"{name} {version}", lines, text))

entries.append(entry("The font Comfortaa (content/fonts)", ["Licence: SIL Open Font License 1.1"],
                     read(os.path.join(repo, "content", "fonts", "Comfortaa-OFL.txt"))))

with open(output, "w", encoding="utf-8") as f:
    f.write("Wobbo Town carries the following third-party software and font. Each entry names its version, its "
            "licence and the licence's text.\n\n")
    f.write("\n".join(entries))
