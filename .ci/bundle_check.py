#!/usr/bin/env python3
"""Fails unless a folder is a macOS application bundle: Contents/Info.plist that plistlib reads, with the keys
Finder needs, naming an executable in Contents/MacOS and an .icns icon in Contents/Resources.
Standard library only. Usage: bundle_check.py Brimble.app"""
import os
import plistlib
import stat
import sys

NEEDED = ["CFBundleIdentifier", "CFBundleExecutable", "CFBundleIconFile", "CFBundleName", "CFBundlePackageType",
          "CFBundleShortVersionString", "CFBundleVersion", "CFBundleInfoDictionaryVersion"]


def check(app):
    contents = os.path.join(app, "Contents")
    with open(os.path.join(contents, "Info.plist"), "rb") as f:
        info = plistlib.load(f, fmt=plistlib.FMT_XML)
    missing = [k for k in NEEDED if not isinstance(info.get(k), str) or not info[k]]
    if missing:
        return f"Info.plist lacks {', '.join(missing)}"
    if info["CFBundlePackageType"] != "APPL":
        return "CFBundlePackageType is not APPL"
    exe = os.path.join(contents, "MacOS", info["CFBundleExecutable"])
    if not os.path.isfile(exe) or not os.stat(exe).st_mode & stat.S_IXUSR:
        return f"{exe} is not an executable file"
    with open(exe, "rb") as f:
        if f.read(4) not in (b"\xcf\xfa\xed\xfe", b"\xca\xfe\xba\xbe"):
            return f"{exe} is not a Mach-O program"
    icon = info["CFBundleIconFile"]
    icon = os.path.join(contents, "Resources", icon if icon.endswith(".icns") else icon + ".icns")
    with open(icon, "rb") as f:
        head = f.read(8)
    if head[:4] != b"icns" or int.from_bytes(head[4:], "big") != os.path.getsize(icon):
        return f"{icon} is not an icns file"
    print(f"bundle: {app}: {info['CFBundleIdentifier']} {info['CFBundleShortVersionString']}, "
          f"runs {info['CFBundleExecutable']}, icon {os.path.basename(icon)}")
    return None


def main():
    try:
        problem = check(sys.argv[1])
    except (OSError, plistlib.InvalidFileException, ValueError) as e:
        problem = str(e)
    if problem:
        print(f"bundle: {problem}")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
