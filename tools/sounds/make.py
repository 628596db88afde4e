#!/usr/bin/env python3
"""Writes content/common/sound/*.mp3 and prints what each file measures once decoded. Needs only `lame`.

usage: tools/sounds/make.py [NAME...]
"""

import array
import itertools
import math
import pathlib
import subprocess
import sys

sys.dont_write_bytecode = True

from sounds import SOUNDS
from synth import RATE, chance, gain

FOLDER = pathlib.Path(__file__).resolve().parents[2] / "content" / "common" / "sound"
FULL_SCALE = 32767
# Room for several sounds at once.
HIGHEST_PEAK = 0.45
INAUDIBLE = 0.0005
FADE_IN, FADE_OUT = 0.001, 0.02
# The encoder smears an attack backwards; without this lead the first sample would not be silent.
LEAD = [0.0] * (RATE // 100)


def loudness(sound):
    window = RATE // 10
    energy = [0, *itertools.accumulate(sample * sample for sample in sound + [0] * window)]
    return math.sqrt(max(after - before for before, after in zip(energy, energy[window:])) / window)


def peak(sound):
    return max(map(abs, sound))


def decibels(level):
    return 20 * math.log10(max(level, 1 / FULL_SCALE))


def master(sound, level):
    sound = gain(min(10 ** (level / 20) / loudness(sound), HIGHEST_PEAK / peak(sound)), sound)
    while abs(sound[-1]) < INAUDIBLE:
        sound.pop()
    return LEAD + [s * min(1, i / RATE / FADE_IN, (len(sound) - i) / RATE / FADE_OUT) for i, s in enumerate(sound)]


def encode(sound, file):
    samples = array.array("h", (round(sample * FULL_SCALE) for sample in sound))
    options = "--quiet -r -s 44.1 -m m --resample 44.1 -b 96 -q 2 --noreplaygain".split()
    subprocess.run(["lame", *options, "-", file], input=samples.tobytes(), capture_output=True, check=True)


def decode(file):
    raw = subprocess.run(["lame", "--quiet", "--decode", "-t", file, "-"], capture_output=True, check=True).stdout
    return gain(1 / FULL_SCALE, array.array("h", raw))


def main(names):
    FOLDER.mkdir(parents=True, exist_ok=True)
    print(f"{'':26}seconds  loudness  peak  ends (dB)")
    for name in names or SOUNDS:
        level, play = SOUNDS[name]
        chance.seed(name)
        file = FOLDER / f"{name}.mp3"
        encode(master(play(), level), file)
        heard = decode(file)
        levels = (loudness(heard), peak(heard), peak([heard[0], heard[-1]]))
        print(f"{name:26}{len(heard) / RATE:7.2f}", *(f"{decibels(value):7.1f}" for value in levels))


if __name__ == "__main__":
    main(sys.argv[1:])
