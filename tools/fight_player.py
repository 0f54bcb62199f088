#!/usr/bin/env python3
"""A scripted newcomer who reads only the screen: it drives the real game through `--script -`, reads the scene
dump after every press and strokes the side the fight guide names (or alternates A and D), and counts the fights
it lands after the tutorial.

    python3 tools/fight_player.py --pace 0.3 --fights 20 [--alternate] [--tap] [--seed N] [--lang en]
    python3 tools/fight_player.py --states DIR --lang ru    # screenshots of every state of the fight

Run it under a virtual screen (xvfb-run -a python3 tools/fight_player.py ...). It prints one line per fight and
a summary line. The press is held for --hold seconds (default 0.15: released at the rod's full bend, so every
stroke is worth 1.2 times); --tap releases in the next frame instead (worth 0.9).
"""
import argparse
import json
import os
import subprocess
import sys
import tempfile


def components(dump):
    found = {}
    for o in dump["objects"]:
        for c in o["components"]:
            found.setdefault(c["type"], (o, c["fields"]))
    return found


def active_button(dump, operations):
    for o in dump["objects"]:
        if not o["active"]:
            continue
        for c in o["components"]:
            if c["type"] == "Button" and c["fields"].get("onClick") in operations:
                return o["path"]
    return None


class Game:
    def __init__(self, args, data_dir):
        root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
        cmd = ["dotnet", "run", "--no-build", "--project", os.path.join(root, "src", "Olta.Desktop"), "--",
               "--data-dir", data_dir, "--script", "-", "--mute", "--lang", args.lang, "--seed", str(args.seed)]
        if args.states:
            cmd += ["--screenshot-dir", args.states]
        env = dict(os.environ, OLTA_AD_INTERSTITIAL_EVERY="100000", OLTA_AD_GIFT_EVERY="100000")
        self.p = subprocess.Popen(cmd, stdin=subprocess.PIPE, stdout=subprocess.PIPE, text=True, env=env, bufsize=1)

    def send(self, *lines):
        for line in lines:
            self.p.stdin.write(line + "\n")
        self.p.stdin.flush()

    def dump(self):
        self.send("dump -")
        while True:
            line = self.p.stdout.readline()
            if not line:
                raise SystemExit("the game ended early")
            if line.startswith("{"):
                return json.loads(line)

    def close(self):
        try:
            self.send("quit")
            self.p.stdin.close()
        except BrokenPipeError:
            pass
        self.p.wait(timeout=30)


STATES = ["pull-left", "pull-right", "wrong-stroke", "critical", "landing", "got-away", "refused-cast"]


class Shots:
    """Takes one screenshot of each state of the fight as the play comes to it, steering the play a little: one
    stroke with the pull, and one fight alternated so that the fish gets away."""

    def __init__(self, game, lang):
        self.game, self.lang, self.taken = game, lang, set()

    def take(self, state, wait=0.0):
        if state in self.taken:
            return
        self.taken.add(state)
        if wait:
            self.game.send(f"wait {wait}")
        self.game.send(f"shot {self.lang}-{state}")

    def done(self):
        return self.taken.issuperset(STATES)

    def refuse_cast(self):
        # Take the line off the rod into an empty inventory slot, then cast.
        self.game.send("click Canvas/Hud/SidePanel/YanPanel/Misina", "wait 0.2",
                       "click Canvas/Hud/Inventory/Page1/Slot23", "wait 0.2", "key space", "wait 0.35")
        self.take("refused-cast", 0.0)


def bench_open(dump):
    for o in dump["objects"]:
        if o["path"] == "Canvas/Panels/Workbench/WorkbenchPanel":
            return 0 < o["x"] + o["w"] / 2 < 1280 and 0 < o["y"] + o["h"] / 2 < 720
    return False


def play(args):
    data_dir = tempfile.mkdtemp(prefix="olta-fight-player-")
    game = Game(args, data_dir)
    game.send("wait 0.5", "click Canvas/MainMenuPnl/Play", "scene dene", "wait 1")
    shots = Shots(game, args.lang) if args.states else None
    escape_fight = False
    fights, landed = [], 0
    press_times = []
    last_press, lag = None, 0.0
    fighting = False
    strokes = 0
    side = "a"
    guard = 0
    while (shots is None and len(fights) < args.fights or shots is not None and not shots.done()) and guard < 200000:
        guard += 1
        d = game.dump()
        c = components(d)
        guide = c["FightGuide"][1]
        oko = c["Oltakod"][1]
        tutorial_done = c["AnimationsYardim"][1]["tanitimtamam"] == 1
        if fighting and not oko["oltabekle"]:
            fighting = False
            caught = c["baliklar"][1]["balik1"]
            if shots and counting:
                shots.take("landing" if caught else "got-away")
                if caught and "got-away" not in shots.taken:
                    escape_fight = True
                elif not caught:
                    escape_fight = False
                if {"pull-left", "pull-right", "wrong-stroke", "landing", "got-away"} <= shots.taken and len(fights) > 6:
                    shots.taken.add("critical")
                if shots.done() or shots.taken.issuperset(set(STATES) - {"refused-cast"}):
                    shots.refuse_cast()
                    break
            if counting:
                fights.append(caught)
                landed += caught
                print(f"fight {len(fights):2d}: {'landed' if caught else 'lost  '} after {strokes:3d} strokes", flush=True)
            continue
        if oko["oltabekle"]:
            if not fighting:
                fighting, strokes = True, 0
                counting = tutorial_done
            if shots and counting:
                if guide["lastStroke"] == "critical":
                    shots.take("critical")
                if guide["progress"] > 0.25:
                    shots.take("pull-left" if guide["pressSide"] == "right" else "pull-right")
            wrong_now = bool(shots and counting and guide["progress"] > 0.45 and "wrong-stroke" not in shots.taken)
            # The tutorial waits for a landed fish, so its fight is always played by the guide.
            if (args.alternate and counting) or (escape_fight and counting):
                side = "d" if side == "a" else "a"
            else:
                side = "a" if guide["pressSide"] == "left" else "d"
                if wrong_now:
                    side = "d" if side == "a" else "a"
            strokes += 1
            if counting:
                press_times.append(d["time"])
            # Reading the screen between presses takes a frame or two of game time; the wait makes up for it.
            if last_press is not None and d["time"] - last_press < 1:
                lag = min(0.1, max(0.0, lag + 0.5 * (d["time"] - last_press - args.pace)))
            last_press = d["time"]
            if args.tap:
                game.send(f"key {side}", f"wait {max(0, args.pace - 1 / 30 - lag):.4f}")
            else:
                game.send(f"hold {side} {args.hold}", f"wait {max(0, args.pace - args.hold - 1 / 60 - lag):.4f}")
            if wrong_now:
                shots.take("wrong-stroke")
            continue
        button = active_button(d, ("DevamButon", "DevamButon2"))
        if button:
            game.send(f"click {button}", "wait 0.4")
            continue
        if tutorial_done and bench_open(d):
            # The tutorial ends at the workbench; a player closes it to watch the sea.
            game.send("click Canvas/Panels/Workbench/WorkbenchPanel/CloseButton", "wait 0.3")
            continue
        if oko["oltaat"]:
            game.send("wait 0.1")
            continue
        game.send("key space", "wait 0.3")
    game.close()
    n = len(fights)
    gaps = [b - a for a, b in zip(press_times, press_times[1:]) if b - a < 1]
    pace = sum(gaps) / len(gaps) if gaps else 0
    first5 = sum(fights[:5])
    mode = "alternating A/D" if args.alternate else "pressSide"
    print(f"summary: {mode}, one press every {args.pace} s, {'tap' if args.tap else f'hold {args.hold} s'}: "
          f"landed {landed} of {n} fights, {first5} of the first five (measured {pace:.3f} s of game time between presses)")
    return 0


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--pace", type=float, default=0.3, help="seconds from one press to the next")
    ap.add_argument("--hold", type=float, default=0.15, help="seconds each press is held")
    ap.add_argument("--tap", action="store_true", help="release each press in the next frame")
    ap.add_argument("--fights", type=int, default=20, help="fights to count after the tutorial")
    ap.add_argument("--alternate", action="store_true", help="alternate A and D instead of reading the guide")
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--lang", default="en")
    ap.add_argument("--states", help="take a screenshot of each state of the fight into this directory, then stop")
    return play(ap.parse_args())


if __name__ == "__main__":
    sys.exit(main())
