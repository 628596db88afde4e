"""The instruments. A sound is a list of samples; times are seconds, pitches are steps of the scale."""

import math
import random

RATE = 44100
PENTATONIC = (0, 2, 4, 7, 9)
C5 = 523.25

# Seeded again for each sound, so that changing one leaves the others as they are.
chance = random.Random()


def hertz(step):
    """Step 0 is C5 and five steps make an octave, so any two sounds may overlap without clashing."""
    octave, degree = divmod(step, len(PENTATONIC))
    return C5 * 2 ** (octave + PENTATONIC[degree] / 12)


def times(length):
    return (i / RATE for i in range(int(length * RATE)))


def gain(factor, sound):
    return [factor * sample for sample in sound]


def mix(*parts):
    """Each part is a sound, or a pair of its starting time and a sound."""
    mixed = []
    for part in parts:
        start, sound = part if isinstance(part, tuple) else (0, part)
        offset = int(start * RATE)
        mixed.extend([0.0] * (offset + len(sound) - len(mixed)))
        for i, sample in enumerate(sound, offset):
            mixed[i] += sample
    return mixed


def struck(frequency, partials, ring, attack=0.003):
    """Partials are (ratio, strength) pairs; the higher ones die sooner, as on a real bar."""

    def partial(ratio, strength):
        turn, decay = 2 * math.pi * frequency * ratio, 6.5 * math.sqrt(ratio) / ring
        return [strength * min(1, t / attack) * math.exp(-decay * t) * math.sin(turn * t) for t in times(ring)]

    return mix(*(partial(*p) for p in partials if frequency * p[0] < 12000))


def bell(step, ring=0.7):
    return struck(hertz(step), ((1, 1), (1.003, 0.25), (2, 0.22), (3, 0.07), (4.2, 0.04)), ring)


def wood(step, ring=0.22):
    return struck(hertz(step), ((1, 1), (4, 0.16), (9.2, 0.03)), ring, attack=0.002)


def coin(step):
    return struck(hertz(step), ((1, 1), (1.5, 0.3), (2.76, 0.2)), 0.3, attack=0.001)


def glide(start, end, length):
    """A bubble: a sine that slides between two frequencies."""
    sound, phase = [], 0
    for t in times(length):
        along = t / length
        phase += 2 * math.pi * start * (end / start) ** along / RATE
        sound.append(math.sin(phase) * min(1, t / 0.004) * (1 - along) ** 2)
    return sound


def noise(start, end, length, envelope, width=1.0):
    """Noise through a band that sweeps between two frequencies, softened above it."""
    sound, low, band, soft = [], 0, 0, 0
    for t in times(length):
        along = t / length
        tuning = 2 * math.sin(math.pi * start * (end / start) ** along / RATE)
        low += tuning * band
        band += tuning * (chance.uniform(-1, 1) - low - width * band)
        soft += min(1, 1.5 * tuning) * (band - soft)
        sound.append(soft * envelope(along))
    return gain(1 / max(map(abs, sound)), sound)


def whoosh(start, end, length):
    return noise(start, end, length, lambda along: math.sin(math.pi * along) ** 2, width=0.7)


def flick(centre=2400, length=0.06):
    """A card's edge leaving the thumb."""
    return noise(centre, centre * 0.7, length, lambda along: min(1, along * 25) * (1 - along) ** 4)


def card():
    """A card that slides and lands on felt."""
    return mix(gain(0.35, whoosh(1500, 3000, 0.06)), (0.035, flick()), (0.035, gain(0.3, glide(210, 130, 0.06))))


def riffle(count, gap):
    def one():
        return gain(chance.uniform(0.6, 1), flick(chance.uniform(1800, 3000), 0.05))

    return mix(*((i * gap + chance.uniform(0, gap / 4), one()) for i in range(count)))


def run(instrument, steps, gap):
    return mix(*((i * gap, instrument(step)) for i, step in enumerate(steps)))


def chord(steps, ring=1.3):
    return gain(1.5 / len(steps), run(lambda step: bell(step, ring), steps, 0.012))


def pad(steps, length):
    """A quiet held chord to lie under bells."""
    turns = [2 * math.pi * hertz(step) * detune for step in steps for detune in (0.998, 1.002)]
    return [
        0.5 * math.sin(math.pi * t / length) ** 2 * sum(math.sin(turn * t) for turn in turns) / len(turns)
        for t in times(length)
    ]


def sparkle(count, length):
    def one(i):
        return gain(0.22 * (1 - 0.7 * i / count), bell(chance.randint(8, 13), 0.35))

    return mix(*((length * i / count, one(i)) for i in range(count)))


def room(sound):
    """A few faint echoes, so that bells do not sound dry."""
    echoes = ((0.043, 0.16), (0.079, 0.12), (0.127, 0.09), (0.191, 0.06), (0.277, 0.03))
    return mix(sound, *((delay, gain(strength, sound)) for delay, strength in echoes))
