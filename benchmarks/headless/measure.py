#!/usr/bin/env python3
"""The game's frame figures headless, scene by scene, and a minute of game time at rest and in play.

Run it from the repository root after a Release build (no display needed):

    dotnet build Whiskers.sln -c Release
    python3 benchmarks/headless/measure.py [--only NAME] [--runs 3]

Scenes and activities are those of benchmarks/window/measure.py, driven the same way (the activity once
to warm up, `perf`, the activity again, `perf`), with `--headless`: no window, no sound device, so the
update and the bytes allocated a frame are the engine's and the game's own. The minutes, after loading:
`wait 60` twice (the house at rest: the first minute, then the next), then `monkey 60 7` and `monkey 60 8`
(random play: the first minute of play, which opens panels and games for the first time, then the next);
each figure is the sum of the update times of the minute's frames (`perf`'s mean times frames).
"""
import argparse
import importlib.util
import json
import os
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
window_source = importlib.util.spec_from_file_location("window_measure", os.path.join(HERE, "..", "window", "measure.py"))
window = importlib.util.module_from_spec(window_source)
window_source.loader.exec_module(window)


def run(options, lines):
    folder = tempfile.mkdtemp(prefix="whiskers-headless-")
    script = os.path.join(folder, "script.txt")
    with open(script, "w") as f:
        f.write("\n".join(lines) + "\n")
    command = [window.GAME, "--headless", "--data", os.path.join(folder, "data"), "--clock", window.CLOCK,
               "--seed", "1", *options, "--script", script]
    done = subprocess.run(command, capture_output=True, text=True)
    if done.returncode != 0:
        raise RuntimeError(f"the game ended with {done.returncode}: " + done.stderr[-2000:])
    return [json.loads(line) for line in done.stdout.splitlines() if line.startswith("{")]


def start(options):
    return ["consent accept", "waitload", "wait 2"] if "--gallery" not in options and "--bench-scene" not in options else ["frames 60"]


def scenes(only):
    results = {}
    for name, options, group in window.GROUPS:
        if (only and name != only) or name in ("gallery", "bench"):
            continue  # the gallery and the speed bench show pictures: window only
        lines = start(options)
        for _, setup, activity in group:
            lines += setup + activity + ["perf"] + activity + ["perf"]
        perfs = [p for p in run(options, lines) if "updateMs" in p]
        for i, (scene, _, _) in enumerate(group):
            results[scene] = perfs[2 * i + 1]
    return results


MINUTES = ("first idle", "next idle", "first monkey", "next monkey")


def minutes():
    lines = start([]) + ["perf", "wait 60", "perf", "wait 60", "perf", "monkey 60 7", "perf", "monkey 60 8", "perf"]
    perfs = [p for p in run([], lines) if "updateMs" in p][1:]
    return {name: {"frames": p["frames"], "totalMs": p["updateMs"]["mean"] * p["frames"], "allocMean": p["allocBytesPerFrame"]["mean"],
                   "allocMax": p["allocBytesPerFrame"]["max"], "gcCount": p["gcCount"]} for name, p in zip(MINUTES, perfs)}


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--only", help="one group (house, whack, hungry, blocks, stall, gallery, bench), or 'minutes'")
    parser.add_argument("--runs", type=int, default=3, help="runs of the minutes")
    parser.add_argument("--game", help="the folder of a built game to measure instead of this tree's Release build")
    parser.add_argument("--out", default=os.path.join(HERE, "results.json"))
    args = parser.parse_args()
    if args.game:
        window.GAME = os.path.join(args.game, "whiskers")
    results = {"loadAverage": os.getloadavg()}
    if args.only != "minutes":
        results["scenes"] = scenes(args.only)
        print("| scene or activity | update ms, mean / p50 / p99 | bytes a frame, mean (most) |")
        print("| --- | --- | --- |")
        for name, p in results["scenes"].items():
            u, a = p["updateMs"], p["allocBytesPerFrame"]
            print(f"| {name} | {u['mean']:.3f} / {u['p50']:.3f} / {u['p99']:.3f} | {a['mean']:g} ({a['max']}) |")
    if not args.only or args.only == "minutes":
        results["minutes"] = [minutes() for _ in range(args.runs)]
        for name in MINUTES:
            figures = [m[name] for m in results["minutes"]]
            print(f"a minute {name}: " + ", ".join(f"{m['totalMs']:.1f} ms ({m['allocMean']:g} B/frame mean, {m['allocMax']} most, {m['gcCount']} GCs)" for m in figures))
    results["loadAverageAfter"] = os.getloadavg()
    with open(args.out, "w") as f:
        json.dump(results, f, indent=1)
    print(f"load average before {results['loadAverage']}, after {results['loadAverageAfter']}", file=sys.stderr)


if __name__ == "__main__":
    main()
