#!/usr/bin/env python3
"""Fails unless a Windows executable is a windowed program (PE subsystem 2) with an icon among its resources.
Standard library only. Usage: pe_check.py FILE.exe"""
import struct
import sys

WINDOWS_GUI = 2
RT_ICON, RT_GROUP_ICON = 3, 14


def check(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:2] != b"MZ":
        raise ValueError("not a Windows executable")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError("no PE header")
    sections, opt_size = struct.unpack_from("<H", data, pe + 6)[0], struct.unpack_from("<H", data, pe + 20)[0]
    opt = pe + 24
    magic = struct.unpack_from("<H", data, opt)[0]
    subsystem = struct.unpack_from("<H", data, opt + 68)[0]
    dirs = opt + (112 if magic == 0x20B else 96)
    res_rva, res_size = struct.unpack_from("<II", data, dirs + 2 * 8)
    table = opt + opt_size
    res_off = None
    for i in range(sections):
        s = table + 40 * i
        vsize, va, raw_size, raw_ptr = struct.unpack_from("<IIII", data, s + 8)
        if va <= res_rva < va + max(vsize, raw_size):
            res_off = raw_ptr + res_rva - va
    types = set()
    if res_off is not None and res_size:
        named, ids = struct.unpack_from("<HH", data, res_off + 12)
        for e in range(named + ids):
            name, _ = struct.unpack_from("<II", data, res_off + 16 + 8 * e)
            if not name & 0x80000000:
                types.add(name)
    return subsystem, types


def main():
    subsystem, types = check(sys.argv[1])
    print(f"pe: subsystem {subsystem}, resource types {sorted(types)}")
    if subsystem != WINDOWS_GUI:
        sys.exit(f"pe: {sys.argv[1]} is subsystem {subsystem}, not a windowed program ({WINDOWS_GUI})")
    if not {RT_ICON, RT_GROUP_ICON} <= types:
        sys.exit(f"pe: {sys.argv[1]} has no icon")


if __name__ == "__main__":
    main()
