#!/usr/bin/env python3
"""The application icon: the menu's cupcake mascot on a rounded pink tile.

Writes content/sprites/UI/AppIcon.svg from content/sprites/MainMenu/Mascot.svg, so the icon
always shows the mascot as the game draws it. --check writes nothing and fails if the file
would change.
"""
import re
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
MASCOT = ROOT / "content/sprites/MainMenu/Mascot.svg"
OUT = ROOT / "content/sprites/UI/AppIcon.svg"
SIZE = 512


def mascot_parts(svg: str):
    """The mascot's width, height and inner markup, its ids prefixed so they cannot clash."""
    head = re.search(r"<svg[^>]*>", svg).group(0)
    width = float(re.search(r'width="([\d.]+)"', head).group(1))
    height = float(re.search(r'height="([\d.]+)"', head).group(1))
    inner = svg[svg.index(head) + len(head):svg.rindex("</svg>")].strip("\n")
    inner = re.sub(r'id="([^"]+)"', r'id="m-\1"', inner)
    inner = re.sub(r"url\(#([^)]+)\)", r"url(#m-\1)", inner)
    inner = re.sub(r'href="#([^"]+)"', r'href="#m-\1"', inner)
    return width, height, inner


def icon() -> str:
    width, height, inner = mascot_parts(MASCOT.read_text())
    # The mascot fills most of the tile's height, centred, a little low like a sticker.
    scale = 430 / height
    tx = (SIZE - width * scale) / 2
    ty = (SIZE - height * scale) / 2 + 14
    return "\n".join([
        f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">',
        "<defs>",
        '<linearGradient id="tile" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFE3EA"/><stop offset="1" stop-color="#FFB3C6"/></linearGradient>',
        '<radialGradient id="glow" cx="0.5" cy="0.42" r="0.55"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.85"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>',
        "</defs>",
        '<rect x="12" y="12" width="488" height="488" rx="112" fill="url(#tile)" stroke="#D9708C" stroke-width="10"/>',
        '<circle cx="256" cy="236" r="210" fill="url(#glow)"/>',
        '<path d="M70,96 C96,62 140,44 190,40" fill="none" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round" opacity="0.8"/>',
        f'<g transform="translate({tx:.2f},{ty:.2f}) scale({scale:.4f})">',
        inner,
        "</g>",
        "</svg>",
        "",
    ])


def main() -> int:
    text = icon()
    if "--check" in sys.argv:
        if not OUT.exists() or OUT.read_text() != text:
            print(f"{OUT.relative_to(ROOT)} would change; run tools/art/icon.py", file=sys.stderr)
            return 1
        return 0
    OUT.write_text(text)
    print(f"wrote {OUT.relative_to(ROOT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
