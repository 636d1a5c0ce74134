#!/usr/bin/env python3
"""The Windows program icon: content/sprites/UI/AppIcon.svg drawn at the sizes Explorer, the
taskbar and the title bar ask for, packed as one .ico (PNG images inside, as Windows reads them
since Vista).

Writes tools/package/windows/sprinkle.ico; the pictures are drawn by tools/ArtPreview (the same
SVG library the game draws with). --check writes nothing and fails if the file would change.
"""
import struct
import subprocess
import sys
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
SVG = ROOT / "content/sprites/UI/AppIcon.svg"
OUT = ROOT / "tools/package/windows/sprinkle.ico"
SIZES = [16, 20, 24, 32, 40, 48, 64, 96, 128, 256]


def draw(size: int, folder: Path) -> bytes:
    png = folder / f"{size}.png"
    subprocess.run(["dotnet", "run", "--no-build", "--project", str(ROOT / "tools/ArtPreview"), "-c", "Release", "--",
                    str(png), "--size", str(size), str(SVG)], check=True, stdout=subprocess.DEVNULL)
    return png.read_bytes()


def ico(images: list[tuple[int, bytes]]) -> bytes:
    head = struct.pack("<HHH", 0, 1, len(images))
    offset = len(head) + 16 * len(images)
    entries, data = b"", b""
    for size, png in images:
        # A width or height of 0 means 256.
        entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(png), offset + len(data))
        data += png
    return head + entries + data


def main() -> int:
    subprocess.run(["dotnet", "build", str(ROOT / "tools/ArtPreview"), "-c", "Release", "-v", "q", "-nologo"],
                   check=True, stdout=subprocess.DEVNULL)
    with tempfile.TemporaryDirectory() as tmp:
        made = ico([(s, draw(s, Path(tmp))) for s in SIZES])
    if "--check" in sys.argv[1:]:
        if not OUT.exists() or OUT.read_bytes() != made:
            print(f"{OUT.relative_to(ROOT)} is not what icon_ico.py draws", file=sys.stderr)
            return 1
        return 0
    OUT.parent.mkdir(parents=True, exist_ok=True)
    OUT.write_bytes(made)
    print(f"wrote {OUT.relative_to(ROOT)} ({len(SIZES)} sizes, {len(made)} bytes)")
    return 0


if __name__ == "__main__":
    sys.exit(main())
