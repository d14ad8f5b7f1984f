#!/usr/bin/env python3
"""Counts the pixels in which two PNG screenshots differ and fails when more than a limit do. Standard library only.
Usage: png_compare.py A.png B.png LIMIT"""
import os
import sys
import zlib

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from png_check import pixels  # noqa: E402


def differing(a, b):
    wa, ha, ba, ra = pixels(a)
    wb, hb, bb, rb = pixels(b)
    if (wa, ha) != (wb, hb):
        raise ValueError(f"sizes differ: {wa}x{ha} and {wb}x{hb}")
    count = 0
    for row_a, row_b in zip(ra, rb):
        if row_a == row_b and ba == bb:
            continue
        for x in range(wa):
            if row_a[x * ba:x * ba + 3] != row_b[x * bb:x * bb + 3]:
                count += 1
    return count, wa * ha


def main():
    a, b, limit = sys.argv[1], sys.argv[2], int(sys.argv[3])
    try:
        count, total = differing(a, b)
    except (OSError, ValueError, zlib.error) as e:
        print(f"compare: {e}")
        return 1
    print(f"compare: {count} of {total} pixels differ between {os.path.basename(a)} and {os.path.basename(b)} (limit {limit})")
    return 0 if count <= limit else 1


if __name__ == "__main__":
    sys.exit(main())
