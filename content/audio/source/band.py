"""Plays written scores on sampled instruments.

A line of music is notes with their length in beats: "c5:1 e5 g5:.5 r bb4+d5:2". A length holds until the next one
is given, r is a rest, + makes a chord, and | marks a bar, which is checked.
"""

import ctypes
import ctypes.util
import functools
import os
import re

import numpy as np

from dsp import RATE, frames, rng, unit

SOUNDFONT = os.environ.get("SOUNDFONT", "/usr/share/sounds/sf2/FluidR3_GM.sf2")

PIANO, ELECTRIC_PIANO, CELESTA, GLOCKENSPIEL, VIBRAPHONE, MARIMBA, XYLOPHONE = 0, 4, 8, 9, 11, 12, 13
ACCORDION, NYLON_GUITAR, JAZZ_GUITAR, BASS, PIZZICATO, HARP, STRINGS = 21, 24, 26, 32, 45, 46, 49
TRUMPET, TUBA, MUTED_TRUMPET, BRASS, BASSOON, CLARINET, FLUTE, STEEL_DRUM = 56, 58, 59, 61, 70, 71, 73, 114
DRUMS = 128

KICK, RIM, SNARE, CLAP, HAT, PEDAL, CRASH, RIDE, TAMBOURINE = 36, 37, 38, 39, 42, 44, 49, 51, 54
HIGH_CONGA, LOW_CONGA, MARACAS, WOOD_BLOCK, TRIANGLE = 62, 64, 70, 76, 81

STEPS = dict(c=0, d=2, e=4, f=5, g=7, a=9, b=11)
SHAPES = {
    "": (0, 4, 7), "m": (0, 3, 7), "6": (0, 4, 7, 9), "m6": (0, 3, 7, 9),
    "7": (0, 4, 7, 10), "m7": (0, 3, 7, 10), "maj7": (0, 4, 7, 11), "dim": (0, 3, 6, 9),
}  # fmt: skip


def pitch_class(letter, accidental):
    return STEPS[letter.lower()] + {"": 0, "#": 1, "b": -1}[accidental]


def key(name):
    letter, accidental, octave = re.fullmatch(r"([a-g])([#b]?)(\d)", name).groups()
    return pitch_class(letter, accidental) + 12 * (int(octave) + 1)


@functools.cache
def synthesiser():
    lib = ctypes.CDLL(ctypes.util.find_library("fluidsynth"))
    lib.new_fluid_settings.restype = lib.new_fluid_synth.restype = ctypes.c_void_p
    settings = ctypes.c_void_p(lib.new_fluid_settings())
    for name, value in [("sample-rate", RATE), ("reverb.room-size", 0.5), ("reverb.width", 0.8), ("reverb.level", 0.6)]:
        lib.fluid_settings_setnum(settings, f"synth.{name}".encode(), ctypes.c_double(value))
    synth = ctypes.c_void_p(lib.new_fluid_synth(settings))
    if lib.fluid_synth_sfload(synth, SOUNDFONT.encode(), 1) < 0:
        raise FileNotFoundError(SOUNDFONT)
    return lambda function, *arguments: getattr(lib, f"fluid_synth_{function}")(synth, *arguments)


class Score:
    """Parts over a chord chart such as "C6 | Am7 | Dm7 G7". Each part gets a level in dB and a place from -1 to 1."""

    def __init__(self, tempo, chart="", beats_per_bar=4, swing=0.0):
        self.tempo, self.beats_per_bar, self.swing = tempo, beats_per_bar, swing
        self.bars = [bar.split() for bar in chart.split("|")]
        self.parts = []

    @property
    def seconds(self):
        return len(self.bars) * self.beats_per_bar * 60 / self.tempo

    def line(self, instrument, text, level=0, pan=0, bar=0, octave=0, hold=0.9):
        notes, beat, length = [], bar * self.beats_per_bar, 1
        for word in text.split():
            if word == "|":
                assert abs(beat / self.beats_per_bar - round(beat / self.beats_per_bar)) < 1e-6, f"beat {beat} of {text}"
                continue
            names, _, given = word.partition(":")
            length = float(given or length)
            notes += [(beat, length * hold, key(name) + 12 * octave, 92) for name in names.split("+") if name != "r"]
            beat += length
        return self._add(instrument, notes, level, pan)

    def comp(self, instrument, rhythm, level, pan=0, low=55, strum=0.015):
        """Chords on (beat, length) pairs, voiced in the octave above `low`."""
        notes = [
            (beat + i * strum, length, note, 70)
            for beat, length, root, shape in self._hits(rhythm)
            for i, note in enumerate(sorted(low + (root + step - low) % 12 for step in shape))
        ]
        return self._add(instrument, notes, level, pan)

    def pick(self, instrument, figure, level, pan=0, low=36):
        """Single chord notes on (beat, length, which note of the chord) triples: a bass line or an arpeggio."""
        notes = [
            (beat, length, low + (root - low) % 12 + shape[index % 3] + 12 * (index // 3), 88)
            for beat, length, index, root, shape in self._hits(figure)
        ]
        return self._add(instrument, notes, level, pan)

    def drums(self, level, *voices):
        """Each voice is a drum and one bar of X (loud), x (soft) and . (rest)."""
        notes = [
            ((bar + i / len(steps)) * self.beats_per_bar, 0.2, drum, 88 if step == "X" else 56)
            for drum, steps in voices
            for bar in range(len(self.bars))
            for i, step in enumerate(steps)
            if step != "."
        ]
        return self._add(DRUMS, notes, level, 0)

    def tie_over(self, overlap=0.5):
        """Holds the last notes of each part that plays in the last two bars through the end of the score and a little
        past it, so that a loop's last beat still sounds when its downbeat comes round, as in the middle of the tune."""
        end = len(self.bars) * self.beats_per_bar
        for index, (instrument, notes, level, pan) in enumerate(self.parts):
            last = max((beat for beat, _, _, _ in notes), default=None)
            if instrument == DRUMS or last is None or last < end - 2 * self.beats_per_bar:
                continue
            notes = [(b, end - b + overlap if b == last else n, key, force) for b, n, key, force in notes]
            self.parts[index] = (instrument, notes, level, pan)
        return self

    def render(self, tail=2.5):
        """Stereo. Parts are balanced by how loud they are while they play, so levels hold across instruments."""
        end = max(self._seconds_at(beat + length) for _, notes, _, _ in self.parts for beat, length, _, _ in notes)
        total = np.zeros((frames(end + tail), 2))
        for instrument, notes, level, pan in self.parts:
            part = self._play(instrument, notes, len(total))
            power = (part[: len(part) // 4410 * 4410] ** 2).reshape(-1, 8820).mean(axis=1)
            playing = power[power > power.max() / 100]
            total += part / np.sqrt(np.percentile(playing, 85)) * 10 ** (level / 20) * np.sqrt([1 - pan, 1 + pan])
        return unit(total)

    def _add(self, *part):
        self.parts.append(part)
        return self

    def _hits(self, rhythm):
        for bar, chords in enumerate(self.bars):
            for beat, *rest in rhythm:
                name = chords[int(beat / self.beats_per_bar * len(chords))]
                letter, accidental, shape = re.fullmatch(r"([A-G])([#b]?)(.*)", name).groups()
                yield bar * self.beats_per_bar + beat, *rest, pitch_class(letter, accidental), SHAPES[shape]

    def _seconds_at(self, beat):
        whole, part = divmod(beat, 1)
        return (whole + np.interp(part, [0, 0.5, 1], [0, 0.5 + self.swing, 1])) * 60 / self.tempo

    def _play(self, instrument, notes, count):
        call = synthesiser()
        call("system_reset")
        channel = 9 if instrument == DRUMS else 0
        call("program_change", channel, instrument % DRUMS)
        call("cc", channel, 91, 50)
        events = [(self._seconds_at(beat + length), 0, note) for beat, length, note, _ in notes]
        events += [(self._seconds_at(beat), force + int(rng.integers(-7, 8)), note) for beat, _, note, force in notes]

        out, done = np.zeros((count, 2), np.float32), 0
        for seconds, force, note in [*sorted(events), (count / RATE, 0, 0)]:
            buffer, upto = ctypes.c_void_p(out.ctypes.data), frames(seconds)
            call("write_float", upto - done, buffer, done * 2, 2, buffer, done * 2 + 1, 2)
            call("noteon", channel, note, force)
            done = upto
        return out.astype(float)


def notes(instrument, text, tempo=600, hold=2.5):
    """A few notes in mono, for use in an effect. At the default tempo a beat is a tenth of a second."""
    return unit(Score(tempo).line(instrument, text, hold=hold).render(tail=0.7).mean(axis=1))
