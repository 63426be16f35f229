"""Difficulty curve of a coin-only player: plays every level entry with a set of seeds at the
upgrade step such a player would have bought by then, and prints win rates and match lengths.

The player refuses every video: no revive, no multiplied win reward, no video steps or skins.
What it banks per cleared level is what the game pays a win without videos (the match's coins,
the plain win reward and the chest share); losses bank nothing. After each cleared level it buys
the next coin upgrade step while it can, and coin skins once the coin steps are done.
"""
import argparse
import json
import os
import statistics
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
BUILD = os.path.join(ROOT, "src", "Game.App", "bin", "Release", "net10.0")
APP = os.path.join(BUILD, "Game.App.dll")
# The content the build plays, which is what the table describes.
DATA = os.path.join(BUILD, "data")
LOOP_START = 10
STALLED = "did not end within"
START_COINS, START_ATK, START_HP = 100, 15, 50


def load(name):
    with open(os.path.join(DATA, name), encoding="utf-8") as f:
        return json.load(f)


def play(level, step, seed):
    with tempfile.TemporaryDirectory(prefix="curve-") as data_dir:
        out = subprocess.run(
            ["dotnet", APP, "--headless", "--autoplay", "--scene", "Game", "--level", str(level),
             "--player-level", str(step), "--seed", str(seed), "--ads", "off", "--data-dir", data_dir],
            capture_output=True, text=True, timeout=600)
    lines = [l for l in out.stdout.splitlines() if l.startswith("{")]
    if STALLED in out.stderr:
        # Neither side can finish the other: a person would give up, so it counts as a loss.
        return {"result": "stalled", "seconds": 0.0, "coins": 0, "errors": 0}
    if out.returncode != 0 or not lines:
        sys.exit(f"level {level} seed {seed}: exit {out.returncode}\n{out.stderr}")
    return json.loads(lines[-1])


class Player:
    def __init__(self, steps, skins, remote):
        self.steps, self.remote = steps, remote
        self.skin_prices = sorted(s["price"] for s in skins if s["buy_type"] == "CURRENCY")
        self.coins, self.step, self.chest, self.skins = START_COINS, 1, 0, 0
        self.spent = 0

    def stats(self):
        taken = self.steps[: self.step - 1]
        return START_ATK + sum(s["ATK"] for s in taken), START_HP + sum(s["HP"] for s in taken)

    def bank_win(self, match_coins):
        reward = self.remote["rewardUnlockData"]
        self.coins += match_coins + reward["currencyBonusWinGame"]
        self.chest += reward["percentBonusRewardPerGame"]
        if self.chest >= 100:
            self.chest = 0
            self.coins += self.remote["chestReward"]
        self.shop()

    def shop(self):
        while self.step <= len(self.steps):
            row = self.steps[self.step - 1]
            if row["type"] != "Coin" or self.coins < row["Cost"]:
                break
            self.pay(row["Cost"])
            self.step += 1
        if self.step <= len(self.steps) and self.steps[self.step - 1]["type"] == "Coin":
            return
        while self.skins < len(self.skin_prices) and self.coins >= self.skin_prices[self.skins]:
            self.pay(self.skin_prices[self.skins])
            self.skins += 1

    def pay(self, cost):
        self.coins -= cost
        self.spent += cost


def windows(rows, size):
    parts = []
    for start in range(0, len(rows), size):
        chunk = rows[start:start + size]
        won = sum(int(r[7].split("/")[0]) for r in chunk)
        played = sum(int(r[7].split("/")[1]) for r in chunk)
        parts.append(f"{chunk[0][1]}-{chunk[-1][1]} {round(100 * won / played)} %")
    return ", ".join(parts)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--seeds", type=int, default=10)
    parser.add_argument("--jobs", type=int, default=4)
    parser.add_argument("--loop", type=int, default=None, help="loop entries to play after the list (default: all, 10 to the last)")
    parser.add_argument("--markdown", action="store_true", help="print the table as Markdown")
    args = parser.parse_args()

    levels, arenas = load("levels.json"), load("arenas.json")
    with open(os.path.join(BUILD, "remote-defaults.json"), encoding="utf-8") as f:
        remote = json.load(f)
    player = Player(load("upgrades.json"), load("skins.json"), remote)
    loop = list(range(LOOP_START, len(levels) + 1))
    order = list(range(1, len(levels) + 1)) + loop[: args.loop if args.loop is not None else len(loop)]

    head = ["shown", "entry", "arena", "bots", "step", "atk", "hp", "wins", "mean s", "coins"]
    rows, total_wins, total = [], 0, 0
    with ThreadPoolExecutor(max_workers=args.jobs) as pool:
        for shown, entry in enumerate(order, start=1):
            atk, hp = player.stats()
            step = player.step
            runs = list(pool.map(lambda s: play(entry, step, s), range(1, args.seeds + 1)))
            wins = [r for r in runs if r["result"] == "win"]
            timed = [r for r in runs if r["result"] != "stalled"] or runs
            errors = sum(r["errors"] for r in runs)
            won_coins = statistics.mean(r["coins"] for r in (wins or runs))
            player.bank_win(round(won_coins))
            level = levels[entry - 1]
            row = [shown, entry, arenas[level["map"]]["name"], " ".join(map(str, level["enemies"])), step, atk, hp,
                   f"{len(wins)}/{args.seeds}", f"{statistics.mean(r['seconds'] for r in timed):.1f}", player.coins]
            stalled = sum(r["result"] == "stalled" for r in runs)
            notes = [f"{n} {what}" for n, what in ((errors, "errors"), (stalled, "stalled")) if n]
            if notes:
                row[-1] = f"{player.coins} ({', '.join(notes)})"
            rows.append(row)
            total_wins, total = total_wins + len(wins), total + len(runs)
            print(" | ".join(map(str, row)), file=sys.stderr, flush=True)

    if args.markdown:
        print("| " + " | ".join(head) + " |")
        print("|" + "---|" * len(head))
        for row in rows:
            print("| " + " | ".join(map(str, row)) + " |")
    else:
        widths = [max(len(str(x)) for x in col) for col in zip(head, *rows)]
        for row in [head] + rows:
            print("  ".join(str(x).rjust(w) for x, w in zip(row, widths)))
    print("\nwin rate, first pass by six entries: " + windows(rows[: len(levels)], 6))
    if len(rows) > len(levels):
        print("win rate, loop by six entries: " + windows(rows[len(levels):], 6))
    print(f"{total_wins}/{total} matches won; coins spent {player.spent}, left {player.coins}; "
          f"upgrade step {player.step} of {len(player.steps) + 1}, coin skins {player.skins} of {len(player.skin_prices)}")


if __name__ == "__main__":
    main()
