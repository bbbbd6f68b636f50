#!/usr/bin/env python3
"""The game's window figures, scene by scene, beside a bare MonoGame window measured in the same run.

Run it from the repository root under a display (the figures in the README come from Xvfb with Mesa's
software renderer):

    dotnet build Whiskers.sln -c Release
    xvfb-run -a -s "-screen 0 1280x1024x24" python3 benchmarks/window/measure.py [--play-minutes 10] [--only NAME]

For every scene and activity it drives the built game with the driver: the activity once to warm up,
then `perf`, then the same activity again (at least 600 frames), then `perf`. The bare window
(benchmarks/Whiskers.BareWindow) is measured before and after the game, so a busy machine shows as a
change between the two. It also takes the first drawn frame of both (five starts each, the median), and
the game's resident memory after loading and after minutes of monkey play.

Writes benchmarks/window/results.json and prints the tables the README's speed section shows.
"""
import argparse
import json
import os
import re
import statistics
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME = os.path.join(ROOT, "src", "Whiskers.Desktop", "bin", "Release", "net10.0", "whiskers")
BARE = os.path.join(ROOT, "benchmarks", "Whiskers.BareWindow", "bin", "Release", "net10.0", "bare-window")
CLOCK = "2026-03-10T10:00:00"

# In design pixels of the 1080 x 1920 screen.
CAT_FACE = (552, 1000)
SOAP = (409, 1459)


def repeat(lines, times):
    return [line for _ in range(times) for line in lines]


def house_rest(seconds=10):
    return [f"wait {seconds}"]


# name, set-up commands (from the house at rest, or from the scene before), the measured activity.
HOUSE = [
    ("Living room", [], house_rest()),
    ("Kitchen", ["press HomeManager.SwitchRoom 1", "wait 1"], house_rest()),
    ("Bathroom", ["press HomeManager.SwitchRoom 2", "wait 1"], house_rest()),
    ("Washing (soap over the cat)", [],
     repeat([f"drag {SOAP[0]} {SOAP[1]} {CAT_FACE[0] - 150} {CAT_FACE[1] + 150} 1", "wait 0.2",
             f"drag {SOAP[0]} {SOAP[1]} {CAT_FACE[0] + 150} {CAT_FACE[1] - 50} 1", "wait 0.2"], 5)),
    ("Bedroom", ["press HomeManager.SwitchRoom 3", "wait 1"], house_rest()),
    ("Sleeping (light off)", ["press BedRoom.ButtonLight", "wait 2"], house_rest()),
    ("Food shop", ["press BedRoom.ButtonLight", "wait 1", "press HomeManager.SwitchRoom 0", "wait 1",
                   "press HomeManager.ButtonShop", "wait 1"], house_rest()),
    ("Wardrobe", ["press HomeManager.ButtonBackShop", "wait 1", "press HomeManager.ButtonClothes", "wait 1"], house_rest()),
    ("Quests", ["press HomeManager.ButtonBackClothes false", "wait 1", "press HomeManager.ButtonQuest", "wait 1"], house_rest()),
    ("Settings", ["press HomeManager.ButtonBackQuest", "wait 1", "press HomeManager.ButtonSetting", "wait 1"], house_rest()),
    ("Game list", ["press HomeManager.ButtonBackSetting", "wait 1", "press HomeManager.ButtonPlay", "wait 1"], house_rest()),
    # Last: slapping fills the cat's anger until the revival panel covers the house.
    ("Slapping the cat", ["press HomeManager.ButtonBackPlay", "wait 1"], repeat([f"tap {CAT_FACE[0]} {CAT_FACE[1]}", "wait 0.4"], 25)),
]


def minigame(index):
    return ["press HomeManager.ButtonPlay", "wait 1", f"press HomeManager.ButtonGame {index}", "waitload", "wait 1"]


WHACK = [
    ("Whack-a-mouse, start screen", minigame(0), house_rest()),
    ("Whack-a-mouse, playing", ["press GameController.ButtonStart", "wait 1"],
     repeat([f"press GameController.ButtonAttackLine {lane}" for lane in range(4)] + ["wait 0.4"], 6)),
]
HUNGRY = [("Hungry, a level", minigame(1), house_rest())]
BLOCKS = [
    ("Block puzzle, modes", minigame(2), house_rest()),
    ("Block puzzle, board", ["press GameController.ButtonPlay", "wait 1"],
     repeat(["drag 300 1650 540 900 1", "wait 0.3", "drag 780 1650 400 700 1", "wait 0.3"], 4)),
]
STALL = [
    ("Candy stall, table", minigame(3), house_rest()),
    ("Candy stall, stream", ["press GameController.ButtonStartLiveStream", "wait 1"], house_rest()),
    ("Candy stall, shop", ["call GameController.OpenShop", "wait 1"], house_rest()),
    ("Candy stall, kitchen", ["call GameController.OpenKitchen", "wait 2"], house_rest()),
]
GALLERY = [
    ("Gallery, sprites", [], house_rest()),
    ("Gallery, sounds", ["press GalleryController.ButtonTab Sounds", "wait 1"], house_rest()),
    ("Gallery, skeletons", ["press GalleryController.ButtonTab Skeletons", "wait 1"], house_rest()),
]
BENCH = [("Speed bench (500 sprites, 100 labels)", [], house_rest())]

GROUPS = [
    ("house", [], HOUSE),
    ("whack", [], WHACK),
    ("hungry", [], HUNGRY),
    ("blocks", [], BLOCKS),
    ("stall", [], STALL),
    ("gallery", ["--gallery"], GALLERY),
    ("bench", ["--bench-scene"], BENCH),
]


class Game:
    """One run of the built game in the window with a script; standard output is read as it comes."""

    def __init__(self, options, lines):
        self.folder = tempfile.mkdtemp(prefix="whiskers-measure-")
        script = os.path.join(self.folder, "script.txt")
        with open(script, "w") as f:
            f.write("\n".join(lines + ["quit"]) + "\n")
        command = [GAME, "--data", os.path.join(self.folder, "data"), "--clock", CLOCK, "--seed", "1", *options, "--script", script]
        self.process = subprocess.Popen(command, stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
        self.stderr = []
        self._reader = threading.Thread(target=lambda: self.stderr.extend(self.process.stderr), daemon=True)
        self._reader.start()

    def lines(self):
        for line in self.process.stdout:
            line = line.strip()
            if line.startswith("{"):
                yield json.loads(line)

    def finish(self):
        code = self.process.wait()
        self._reader.join()
        if code != 0:
            raise RuntimeError(f"the game ended with {code}: " + "".join(self.stderr[-20:]))


def resident(pid):
    """Resident memory of a process in bytes: all of it, and the anonymous (heap) part."""
    fields = {}
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            key, _, value = line.partition(":")
            if key in ("VmRSS", "RssAnon", "RssFile"):
                fields[key] = int(value.split()[0]) * 1024
    return fields


def measure_group(options, scenes):
    # A first start asks for consent before the house: answer it as a player would.
    lines = ["consent accept", "waitload", "wait 2"] if "--gallery" not in options and "--bench-scene" not in options else ["frames 60"]
    for _, setup, activity in scenes:
        lines += setup + activity + ["perf"] + activity + ["perf"]
    game = Game(options, lines)
    perfs = [line for line in game.lines() if "updateMs" in line]
    game.finish()
    if len(perfs) != 2 * len(scenes):
        raise RuntimeError(f"expected {2 * len(scenes)} perf lines, got {len(perfs)}")
    return {name: perfs[2 * i + 1] for i, (name, _, _) in enumerate(scenes)}


def measure_bare():
    out = subprocess.run([BARE, "300", "600"], capture_output=True, text=True, check=True).stdout
    return json.loads(out.strip().splitlines()[-1])


FIRST_PICTURE = re.compile(r"first picture of the game after ([0-9.]+) ms")
STARTUP_STEPS = re.compile(r"start-up steps, ms since the process started: (.*)\.$")
MAIN_THREAD = re.compile(r"the main thread ran ([0-9.]+) ms and queued ([0-9.]+) ms for a CPU")


def startup_steps(stderr):
    """The window's start-up trace: each step and when it ended, in ms since the process started, and how
    long the main thread ran and waited for a CPU until the first picture."""
    steps = {}
    for line in stderr:
        m = STARTUP_STEPS.search(line.strip())
        if m:
            steps.update({step.rsplit(" ", 1)[0]: float(step.rsplit(" ", 1)[1]) for step in m.group(1).split(" | ")})
        m = MAIN_THREAD.search(line)
        if m:
            steps["main thread ran"], steps["main thread queued for a CPU"] = float(m.group(1)), float(m.group(2))
    return steps


def first_frames(starts):
    game, bare, steps = [], [], []
    for _ in range(starts):
        run = Game([], ["frames 1"])
        list(run.lines())
        run.finish()
        found = [m for m in (FIRST_PICTURE.search(line) for line in run.stderr) if m]
        if found:
            game.append(float(found[0].group(1)))
        else:
            print("a start logged no first picture: " + "".join(run.stderr[-5:]), file=sys.stderr)
        steps.append(startup_steps(run.stderr))
        bare.append(json.loads(subprocess.run([BARE, "1", "1"], capture_output=True, text=True, check=True).stdout.strip().splitlines()[-1])["firstFrameMs"])
    names = [name for name in steps[0]] if steps else []
    medians = {name: statistics.median(s[name] for s in steps if name in s) for name in names}
    return statistics.median(game) if game else float("nan"), statistics.median(bare), game, bare, medians


def memory(play_minutes):
    marker = "get LoadingManager.Instance.IsBusy"
    game = Game([], ["consent accept", "waitload", "wait 5", marker, "wait 2", f"monkey {play_minutes}m 7", "wait 5", marker, "wait 2"])
    samples = []
    for line in game.lines():
        if "LoadingManager.Instance.IsBusy" in line:
            samples.append(resident(game.process.pid))
    game.finish()
    return {"afterLoading": samples[0], "afterPlay": samples[1], "playMinutes": play_minutes}


def ms(summary):
    return f"{summary['mean']:.2f} / {summary['p99']:.2f}"


def table(results):
    bare = results["bare"]
    rows = ["| scene or activity | update mean / p99 ms | draw mean / p99 ms | update + draw mean ms | draw calls mean (max) | bytes a frame mean (max) |",
            "| --- | --- | --- | --- | --- | --- |"]
    for b in bare:
        rows.append(row("bare MonoGame window", b))
    for name, perf in results["scenes"].items():
        rows.append(row(name, perf))
    return "\n".join(rows)


def row(name, perf):
    total = perf["updateMs"]["mean"] + perf["drawMs"]["mean"]
    calls = perf["drawCalls"]
    alloc = perf["allocBytesPerFrame"]
    return f"| {name} | {ms(perf['updateMs'])} | {ms(perf['drawMs'])} | {total:.2f} | {calls['mean']:g} ({calls['max']}) | {alloc['mean']:g} ({alloc['max']}) |"


def save(results, path):
    with open(path, "w") as f:
        json.dump(results, f, indent=1)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--play-minutes", type=float, default=10)
    parser.add_argument("--only", help="measure only the group of this name (house, whack, hungry, blocks, stall, gallery, bench)")
    parser.add_argument("--starts", type=int, default=5, help="starts for the first-frame figure")
    parser.add_argument("--game", help="the folder of a built game to measure instead of this tree's Release build")
    parser.add_argument("--out", default=os.path.join(ROOT, "benchmarks", "window", "results.json"))
    parser.add_argument("--parts", default="scenes,first,memory", help="what to measure: scenes, first (the first frame), memory")
    args = parser.parse_args()
    if args.game:
        global GAME
        GAME = os.path.join(args.game, "whiskers")
    results = {"when": time.strftime("%Y-%m-%d %H:%M"), "loadAverageBefore": os.getloadavg(), "bare": [measure_bare()], "scenes": {}}
    parts = args.parts.split(",")
    for name, options, scenes in GROUPS:
        if (args.only and name != args.only) or "scenes" not in parts:
            continue
        print(f"measuring {name}...", file=sys.stderr)
        results["scenes"].update(measure_group(options, scenes))
        save(results, args.out)
    results["bare"].append(measure_bare())
    if not args.only and "first" in parts:
        game, bare, games, bares, steps = first_frames(args.starts)
        results["firstFrameMs"] = {"game": game, "bare": bare, "gameStarts": games, "bareStarts": bares, "steps": steps}
    if not args.only and "memory" in parts:
        results["memory"] = memory(args.play_minutes)
    results["loadAverageAfter"] = os.getloadavg()
    save(results, args.out)
    print(table(results))
    print(f"\nload average (1, 5, 15 min) before {results['loadAverageBefore']}, after {results['loadAverageAfter']}")
    if "firstFrameMs" in results:
        f = results["firstFrameMs"]
        print(f"\nfirst drawn frame since process start, median of {args.starts}: game {f['game']:.0f} ms, bare {f['bare']:.0f} ms")
        if f["steps"]:
            print("its start-up steps, median ms since the process started: " + ", ".join(f"{k} {v:.0f}" for k, v in f["steps"].items()))
    if "memory" in results:
        m = results["memory"]
        for key in ("afterLoading", "afterPlay"):
            s = m[key]
            print(f"resident memory {key}: {s['VmRSS'] / 2**20:.0f} MB (anonymous {s['RssAnon'] / 2**20:.0f} MB, files {s['RssFile'] / 2**20:.0f} MB)")
        b = results["bare"][0]["workingSetBytes"]
        print(f"bare window resident memory: {b / 2**20:.0f} MB")


if __name__ == "__main__":
    main()
