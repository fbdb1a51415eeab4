#!/usr/bin/env python3
"""Draws the local game server's avatar pictures (plain PNGs, standard library only).

Run from the repository root: python3 tools/avatars/make_avatars.py
Writes src/GameServer/GameServerSite/avatar/default.png and 1.png .. 4.png: a coloured disc with a
lighter head-and-shoulders shape, 128 x 128.
"""
import os
import struct
import zlib

SIZE = 128
PALETTES = {
    "default": ((70, 74, 86), (150, 156, 170)),
    "1": ((164, 52, 58), (242, 196, 160)),
    "2": ((44, 96, 160), (196, 220, 246)),
    "3": ((46, 128, 84), (206, 236, 196)),
    "4": ((132, 84, 160), (232, 208, 246)),
}


def pixel(x, y, back, front):
    cx, cy = SIZE / 2, SIZE / 2
    if (x - cx) ** 2 + (y - cy) ** 2 > (SIZE / 2 - 2) ** 2:
        return (0, 0, 0, 0)
    head = (x - cx) ** 2 + (y - SIZE * 0.40) ** 2 <= (SIZE * 0.17) ** 2
    body = y > SIZE * 0.62 and (x - cx) ** 2 / (SIZE * 0.30) ** 2 + (y - SIZE * 0.92) ** 2 / (SIZE * 0.30) ** 2 <= 1
    r, g, b = front if head or body else back
    return (r, g, b, 255)


def png(back, front):
    rows = b"".join(
        b"\x00" + b"".join(struct.pack("BBBB", *pixel(x, y, back, front)) for x in range(SIZE))
        for y in range(SIZE))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")


def main():
    folder = os.path.join("src", "GameServer", "GameServerSite", "avatar")
    os.makedirs(folder, exist_ok=True)
    for name, (back, front) in PALETTES.items():
        with open(os.path.join(folder, name + ".png"), "wb") as out:
            out.write(png(back, front))


if __name__ == "__main__":
    main()
