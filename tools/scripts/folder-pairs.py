#!/usr/bin/env python3
"""Folder pairs under src/Brimble.Game that reach each other both ways.

A file reaches a folder through a `using Brimble.Game.X;` line or a fully qualified `Brimble.Game.X.` name.
Prints every pair that reaches both ways with the files on each side, then the count.
Usage: python3 tools/scripts/folder-pairs.py [--quiet]
"""
import os
import re
import sys
from collections import defaultdict

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "src", "Brimble.Game")
NAMESPACE = re.compile(r"^namespace Brimble\.Game\.(\w+)\s*;", re.M)
USING = re.compile(r"^using (?:static )?(?:\w+ = )?Brimble\.Game\.(\w+)\b", re.M)
QUALIFIED = re.compile(r"(?<![\w.])(?:global::)?Brimble\.Game\.(\w+)\.")

def main():
    reaches = defaultdict(lambda: defaultdict(set))
    for folder, _, files in os.walk(ROOT):
        for name in files:
            if not name.endswith(".cs"):
                continue
            path = os.path.join(folder, name)
            text = open(path, encoding="utf-8").read()
            own = NAMESPACE.search(text)
            if not own:
                continue
            body = "\n".join(l for l in text.splitlines() if not l.startswith("namespace "))
            for target in set(USING.findall(body)) | set(QUALIFIED.findall(body)):
                if target != own.group(1):
                    reaches[own.group(1)][target].add(os.path.relpath(path, ROOT))
    pairs = sorted({tuple(sorted((a, b))) for a in reaches for b in reaches[a] if a in reaches.get(b, {})})
    if "--quiet" not in sys.argv:
        for a, b in pairs:
            print(f"{a} <-> {b}")
            print(f"  {a} -> {b}: " + ", ".join(sorted(reaches[a][b])))
            print(f"  {b} -> {a}: " + ", ".join(sorted(reaches[b][a])))
    print(f"{len(pairs)} pairs reach each other both ways")

main()
