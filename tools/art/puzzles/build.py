"""Writes the sprites of the picture puzzles into content/sprites (run from anywhere):

    python3 tools/art/puzzles/build.py          # write the files
    python3 tools/art/puzzles/build.py --check  # only say whether the committed files are up to date
"""

import os
import sys

sys.dont_write_bytecode = True
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.dirname(HERE))

import pictures  # noqa: E402
import shapes  # noqa: E402
from roomy import wide  # noqa: E402

SPRITES = os.path.normpath(os.path.join(HERE, "..", "..", "..", "content", "sprites"))


def main(argv):
    check = "--check" in argv
    stale = []
    outputs = {}
    outputs.update(pictures.files())
    outputs.update(shapes.files())
    for rel in ("MiniGame3/Background.svg", "MiniGame3.1/Background.svg"):
        outputs[rel] = wide(outputs[rel])
    for rel, text in sorted(outputs.items()):
        target = os.path.join(SPRITES, rel)
        data = text.encode("utf-8")
        current = open(target, "rb").read() if os.path.exists(target) else None
        if current == data:
            continue
        stale.append(rel)
        if not check:
            os.makedirs(os.path.dirname(target), exist_ok=True)
            with open(target, "wb") as f:
                f.write(data)
    if check:
        for rel in stale:
            print(f"out of date: content/sprites/{rel}")
        return 1 if stale else 0
    print(f"{len(outputs)} sprites, {len(stale)} written")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
