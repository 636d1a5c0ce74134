#!/usr/bin/env python3
"""Summarises frame logs (SPRINKLE_FRAME_LOG) scene by scene: frames, worst, p99, frames over 25
and 33 ms, and the mean of each stage over the frames over 25 ms. The first frame of each log is
left out (it has no frame before it). Used by bench/frames.sh."""
import sys

def p99(v):
    v = sorted(v)
    return v[int(0.99 * (len(v) - 1))] if v else 0.0

scenes, order, every = {}, [], []
stages = None
for path in sys.argv[1:]:
    with open(path) as f:
        head = f.readline().rstrip("\n").split("\t")
        stages = [h for h in head if h.endswith("_ms") and h not in ("frame_ms", "unix_ms")]
        idx = [head.index(h) for h in stages]
        for n, line in enumerate(f):
            if n == 0:
                continue
            c = line.rstrip("\n").split("\t")
            t, s = float(c[1]), c[2]
            if s not in scenes:
                scenes[s] = []
                order.append(s)
            scenes[s].append((t, [float(c[i]) for i in idx]))
            every.append(t)
print(f"{'scene':<18} {'frames':>7} {'worst':>7} {'p99':>6} {'>25ms':>6} {'>33ms':>6}  long frames' mean stages (ms)")
for s in order:
    rows = scenes[s]
    times = [t for t, _ in rows]
    long = [st for t, st in rows if t > 25]
    mean = "  ".join(f"{name[:-3]} {sum(x[i] for x in long) / len(long):.1f}" for i, name in enumerate(stages)) if long and stages else ""
    print(f"{s:<18} {len(rows):>7} {max(times):>7.1f} {p99(times):>6.1f} {sum(t > 25 for t in times):>6} {sum(t > 33 for t in times):>6}  {mean}")
print(f"{'all':<18} {len(every):>7} {max(every):>7.1f} {p99(every):>6.1f} {sum(t > 25 for t in every):>6} {sum(t > 33 for t in every):>6}")
