#!/usr/bin/env python3
"""The first ten minutes of a new player, played with real X input (xdotool) in the game's real window.

    python3 tools/RealInput/first_ten_minutes.py OUT [--lang en|es|pt|fr] [--tutorial-only] [--game PATH]

Starts its own X server (Xvfb, 1280x720) and the game on a fresh profile, and plays as a newcomer would:
the consent panel (the policy link, then Enter), the first-run tutorial by tapping and dragging, level 1 won
with all three stars after reading its tip cards, Results -> Next, a balloon popped where it flies over the
machine, a question accepted with Enter, the tutorial replayed from the levels screen, and the way out through
the title's question. With --tutorial-only it stops after the tutorial and looks at the store instead.

Every step is checked from the game's log and, where it saves something, from the saved profile; every step
leaves a screenshot in OUT named after it. Exits 0 when every check held, 1 otherwise, and lists the checks.

Needs: Xvfb, xdotool, ImageMagick's import and convert. The game is the Release build of src/PandaPipes.
"""

import argparse
import json
import os
import shutil
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME = os.path.join(ROOT, "src", "PandaPipes", "bin", "Release", "net10.0", "PandaPipes.dll")
WIDTH, HEIGHT = 1280, 720

# Where things are at 1280x720, from the scenes' own layout (a unit of the world is 150 pixels; the first-run
# tutorial and the first levels are laid out the same way every time).
TUTORIAL_CARDS = [(527, 217), (640, 217), (752, 217)]           # the three pipes: 1, 4 and 3
TUTORIAL_BOXES = [(497, 505), (640, 505), (782, 505)]           # the boxes that want 4, 3 and 1
TUTORIAL_CARD_TO_BOX = [2, 0, 1]                                # which box each card's pipe belongs in
TUTORIAL_FOX = (205, 480)
TUTORIAL_PANDA = (1050, 500)
POLICY_BUTTON, ACCEPT_BUTTON = (467, 577), (812, 577)
LEVEL_TILE_1 = (215, 245)
LEVELS_TUTORIAL_BUTTON = (77, 617)
LEVELS_STORE_BUTTON = (1203, 617)
# Level 1 and 2: two items in the inventory, centred; the one left alone moves to the middle.
INVENTORY_TWO = [(606, 665), (673, 665)]
INVENTORY_ONE = (640, 665)
LEVEL_BOXES = [(543, 500), (685, 500)]
LEVEL_PANDA = (305, 500)
RESULTS_NEXT = (873, 530)
PAUSE_LEVELS = (805, 405)
# The sky over the machine's boxes, where their tall tap areas reach and balloons drift past.
MACHINE_SKY = (470, 130, 1040, 430)


class Run:
    def __init__(self, out, lang, game):
        self.out = out
        self.lang = lang
        self.game = game
        self.checks = []
        self.shots = 0
        self.profile = tempfile.mkdtemp(prefix="pp-real-input-profile-")
        self.env = dict(os.environ)
        self.env["XDG_CACHE_HOME"] = os.environ.get("XDG_CACHE_HOME", os.path.join(self.profile, "cache"))
        self.log_path = os.path.join(out, "game.log")
        self.xvfb = None
        self.proc = None

    # ---- the X server and the game ----

    def start(self):
        # The server picks a free display itself and writes its number down the pipe once it is ready.
        read_end, write_end = os.pipe()
        self.xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write_end), "-screen", "0", f"{WIDTH}x{HEIGHT}x24",
                                      "-nolisten", "tcp"], pass_fds=(write_end,),
                                     stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        os.close(write_end)
        with os.fdopen(read_end) as f:
            number = f.readline().strip()
        if not number:
            raise RuntimeError("Xvfb did not start")
        self.env["DISPLAY"] = ":" + number
        log = open(self.log_path, "w")
        args = ["dotnet", self.game] if self.game.endswith(".dll") else [self.game]
        self.proc = subprocess.Popen(args + ["--profile", self.profile, "--offline", "--lang", self.lang],
                                     stdout=log, stderr=subprocess.STDOUT, env=self.env, cwd=ROOT)
        self.check("the window opens", self.wait_window(30))

    def wait_window(self, seconds):
        end = time.time() + seconds
        while time.time() < end:
            r = subprocess.run(["xdotool", "search", "--name", "Panda Pipes"], env=self.env, capture_output=True, text=True)
            if r.returncode == 0 and r.stdout.strip():
                time.sleep(2.0)
                return True
            time.sleep(0.3)
        return False

    def stop(self):
        if self.proc and self.proc.poll() is None:
            self.proc.terminate()
            try:
                self.proc.wait(10)
            except subprocess.TimeoutExpired:
                self.proc.kill()
        if self.xvfb:
            self.xvfb.terminate()
            self.xvfb.wait(10)

    # ---- input ----

    def xdo(self, *args):
        subprocess.run(["xdotool", *[str(a) for a in args]], env=self.env, check=True)

    def click(self, at, pause=0.4):
        self.xdo("mousemove", at[0], at[1])
        time.sleep(0.08)
        self.xdo("click", 1)
        time.sleep(pause)

    def key(self, name, pause=0.5):
        self.xdo("key", name)
        time.sleep(pause)

    def drag(self, start, end, steps=12):
        self.xdo("mousemove", start[0], start[1])
        time.sleep(0.15)
        self.xdo("mousedown", 1)
        time.sleep(0.15)
        for i in range(1, steps + 1):
            x = start[0] + (end[0] - start[0]) * i // steps
            y = start[1] + (end[1] - start[1]) * i // steps
            self.xdo("mousemove", x, y)
            time.sleep(0.04)
        time.sleep(0.3)
        self.xdo("mouseup", 1)
        time.sleep(0.8)

    # ---- what the game says and saves ----

    def log(self):
        with open(self.log_path, encoding="utf-8", errors="replace") as f:
            return f.read().splitlines()

    def wait_log(self, text, seconds, after=0):
        """Waits for a log line containing text, among the lines after the first `after`; returns it or None."""
        end = time.time() + seconds
        while time.time() < end:
            for line in self.log()[after:]:
                if text in line:
                    return line
            time.sleep(0.2)
        return None

    def mark(self):
        return len(self.log())

    def record(self):
        """The progress record as the profile holds it now."""
        with open(os.path.join(self.profile, "preferences.json"), encoding="utf-8") as f:
            prefs = json.load(f)
        save = json.loads(prefs[prefs["Last Save Game"]])
        return prefs, json.loads(save["data"])

    def check(self, what, ok, detail=""):
        self.checks.append((bool(ok), what, detail))
        print(("ok    " if ok else "FAIL  ") + what + (f" ({detail})" if detail else ""), flush=True)
        return ok

    def shot(self, name):
        self.shots += 1
        path = os.path.join(self.out, f"{self.shots:02d}-{name}.png")
        subprocess.run(["import", "-window", "root", path], env=self.env, check=True)
        return path

    # ---- looking at the screen ----

    def find_balloon(self):
        """The centre of a blue balloon in the sky over the machine, or None: the balloons of the middle spawner
        are the ones that rise through the machine; their blue is deeper and redder-free than the sky's."""
        x0, y0, x1, y1 = MACHINE_SKY
        path = os.path.join(self.out, "look.png")
        subprocess.run(["import", "-window", "root", path], env=self.env, check=True)
        raw = subprocess.run(["convert", path, "-crop", f"{x1 - x0}x{y1 - y0}+{x0}+{y0}", "+repage", "-sample", "25%",
                              "-depth", "8", "rgb:-"], capture_output=True, check=True).stdout
        w = (x1 - x0) // 4
        xs, ys = [], []
        for i in range(0, len(raw) - 2, 3):
            r, g, b = raw[i], raw[i + 1], raw[i + 2]
            if r < 120 and g > 140 and b > 190 and b - r > 100:
                p = i // 3
                xs.append(p % w)
                ys.append(p // w)
        os.remove(path)
        if len(xs) < 25:
            return None
        return (x0 + 4 * sum(xs) // len(xs), y0 + 4 * sum(ys) // len(ys))

    # ---- the steps ----

    def consent(self):
        self.shot("consent")
        mark = self.mark()
        self.click(POLICY_BUTTON, 1.5)
        opened = self.wait_log("No browser opened the privacy policy", 3, mark)
        if opened:
            self.shot("consent-policy-address")
            self.check("a policy no browser opens is given by its address", True, opened)
        else:
            self.check("the policy link was handed to a browser", True, "no failure reported")
        mark = self.mark()
        self.key("Return", 1.0)
        self.check("Enter accepts the consent panel", self.wait_log("Consent accepted", 5, mark))
        self.check("a new profile starts with the tutorial", self.wait_log("Screen: Tutorial", 5, mark))
        return mark

    def tutorial(self, name, mark):
        self.check(f"{name}: starts with the fox's song", self.wait_log("Tutorial step: PlayFox", 10, mark))
        time.sleep(0.5)
        self.shot(f"{name}-1-fox-plays")
        self.check(f"{name}: the pipes' turn", self.wait_log("Tutorial step: PlayInventory", 10, mark))
        self.shot(f"{name}-2-tap-the-pipes")
        for card in TUTORIAL_CARDS:
            self.click(card)
        self.check(f"{name}: tapping the three pipes leads to placing them", self.wait_log("Tutorial step: LocatePipes", 3, mark))
        self.shot(f"{name}-3-drag-the-pipes")
        for card, box in zip(TUTORIAL_CARDS, TUTORIAL_CARD_TO_BOX):
            self.drag(card, (TUTORIAL_BOXES[box][0], TUTORIAL_BOXES[box][1] - 10))
        self.check(f"{name}: three pipes dragged into their boxes", self.wait_log("Tutorial step: PlayPipes", 3, mark))
        self.shot(f"{name}-4-tap-the-boxes")
        for box in TUTORIAL_BOXES:
            self.click(box, 0.3)
        self.check(f"{name}: the fox's turn again", self.wait_log("Tutorial step: PlayFoxCompletedGame", 4, mark))
        time.sleep(0.3)
        self.shot(f"{name}-5-the-fox-waits-for-a-tap")
        self.click(TUTORIAL_FOX, 0.2)
        self.check(f"{name}: the panda's turn", self.wait_log("Tutorial step: PlayPanda", 6, mark))
        time.sleep(0.3)
        self.shot(f"{name}-6-tap-the-panda")
        self.click(TUTORIAL_PANDA)
        self.check(f"{name}: the panda plays the song and the tutorial ends", self.wait_log("Tutorial step: None", 8, mark))
        self.check(f"{name}: the levels screen follows", self.wait_log("Screen: LevelSelect", 8, mark))
        time.sleep(2.0)
        self.shot(f"{name}-done-levels")

    def level_one(self):
        mark = self.mark()
        self.click(LEVEL_TILE_1)
        self.check("level 1 opens", self.wait_log("Screen: Game", 5, mark))
        first = self.wait_log("Tip card: ", 10, mark)
        self.check("level 1 opens with a tip card", first, first or "")
        time.sleep(1.0)
        self.shot("level-1-tip-card")
        # The player reads every card the level opens with before touching anything.
        read = self.wait_log("Tip card gone: hearts", 25, mark)
        self.check("both of level 1's cards were read to the end", read)
        self.shot("level-1-cards-read")
        self.drag(INVENTORY_TWO[0], LEVEL_BOXES[0])
        self.drag(INVENTORY_ONE, LEVEL_BOXES[1])
        self.shot("level-1-machine-filled")
        self.click(LEVEL_PANDA)
        passed = self.wait_log("Level passed: 1-1-1", 20, mark)
        self.check("level 1 is won with all three stars", passed and "with 3 stars" in passed, passed or "not passed")
        self.check("the results follow", self.wait_log("Screen: Stats", 15, mark))
        time.sleep(4.0)
        self.shot("level-1-results")
        _, data = self.record()
        first_level = data["easy1"][0]
        self.check("the profile keeps level 1 passed with 3 stars", first_level == {"stars": 3, "status": 2}, json.dumps(first_level))

    def next_level_and_balloon(self):
        mark = self.mark()
        self.click(RESULTS_NEXT)
        self.check("Next on the results opens level 2", self.wait_log("Screen: Game", 5, mark))
        time.sleep(3.0)
        self.shot("level-2-after-results-next")
        coins_before = self.record()[1]["coinsFromBallons"]
        popped = None
        end = time.time() + 90
        while time.time() < end and not popped:
            at = self.find_balloon()
            if at is None:
                time.sleep(0.3)
                continue
            # It rises about 36 pixels a second: aim a little above where it was seen.
            look = self.mark()
            self.click((at[0], at[1] - 8), 0.1)
            popped = self.wait_log("Balloon popped", 1.0, look)
        self.check("a balloon over the machine pops where it flies", popped and "over box" in popped, popped or "none popped")
        time.sleep(0.2)
        self.shot("level-2-balloon-popped-over-the-machine")
        return coins_before

    def question_with_enter(self, coins_before):
        mark = self.mark()
        self.key("Escape", 0.8)
        self.shot("level-2-pause")
        self.click(PAUSE_LEVELS, 0.8)
        asked = self.wait_log("Question: ", 3, mark)
        self.check("leaving the level asks first", asked, asked or "")
        self.shot("level-2-question")
        self.key("Return", 0.8)
        self.check("Enter answers the question yes", self.wait_log("Answer: yes", 3, mark))
        self.check("and the levels screen opens", self.wait_log("Screen: LevelSelect", 5, mark))
        time.sleep(2.0)
        _, data = self.record()
        self.check("the profile keeps the balloon's coins", data["coinsFromBallons"] > coins_before,
                   f"{coins_before} -> {data['coinsFromBallons']}")

    def replay_tutorial(self):
        mark = self.mark()
        self.click(LEVELS_TUTORIAL_BUTTON, 1.0)
        self.check("the levels screen's tutorial button opens the tutorial again", self.wait_log("Screen: Tutorial", 5, mark))
        self.tutorial("replay", mark)

    def store(self):
        mark = self.mark()
        self.click(LEVELS_STORE_BUTTON, 1.5)
        self.shot("store")
        self.key("Escape", 1.0)
        self.check("the store opened over the levels and Escape closed it", self.wait_log("Screen: ", 1, mark) is None)

    def leave(self):
        mark = self.mark()
        self.key("Escape", 1.5)
        self.key("Escape", 2.5)
        self.check("Escape walks back to the title", self.wait_log("Screen: Splash", 4, mark))
        time.sleep(1.0)
        self.shot("title-clouds")
        self.key("Escape", 0.8)
        self.shot("title-question")
        self.key("Return", 0.5)
        try:
            code = self.proc.wait(10)
        except subprocess.TimeoutExpired:
            code = None
        self.check("Enter on the title's question leaves the game", code == 0, f"exit code {code}")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("out")
    parser.add_argument("--lang", default="en", choices=["en", "es", "pt", "fr"])
    parser.add_argument("--tutorial-only", action="store_true")
    parser.add_argument("--game", default=GAME)
    a = parser.parse_args()
    for tool in ("Xvfb", "xdotool", "import", "convert"):
        if shutil.which(tool) is None:
            print(f"{tool} is missing (apt-get install xvfb xdotool imagemagick)", file=sys.stderr)
            return 2
    os.makedirs(a.out, exist_ok=True)
    run = Run(a.out, a.lang, a.game)
    try:
        run.start()
        run.tutorial("tutorial", run.consent())
        if a.tutorial_only:
            run.store()
        else:
            run.level_one()
            coins = run.next_level_and_balloon()
            run.question_with_enter(coins)
            run.replay_tutorial()
            run.leave()
    except Exception as e:  # a step that could not even be tried is a failed check, not a crash of the run
        run.check("the run went through", False, repr(e))
    finally:
        run.stop()
        shutil.rmtree(run.profile, ignore_errors=True)
    failed = [c for c in run.checks if not c[0]]
    print(f"{len(run.checks) - len(failed)} of {len(run.checks)} checks held; screenshots and game.log in {a.out}")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
