#!/usr/bin/python3
"""Renders the game's sounds to the Ogg files beside this folder: all of them, or those named as arguments.

The files are committed, so a build never runs this. On Debian it needs:
    apt-get install python3-numpy python3-scipy libfluidsynth3 fluid-soundfont-gm vorbis-tools
"""

import subprocess
import sys
from pathlib import Path

import numpy as np

from ambience import AMBIENCE
from dsp import RATE, db, reseed, trim, unit
from effects import BOARD, INTERFACE, KITCHEN, LOOPS
from music import MUSIC, STINGERS

# Encoding overshoots a little, and must still stay below -1 dBFS.
PEAK = db(-3)
MUSIC_LOUDNESS = db(-21)

PACKS = {"board": BOARD, "kitchen": KITCHEN, "interface": INTERFACE | STINGERS, "music": MUSIC, "ambience": AMBIENCE}


def write(path, sound, quality):
    path.parent.mkdir(exist_ok=True)
    channels = sound.shape[1] if sound.ndim > 1 else 1
    encoder = f"oggenc --quiet --raw --raw-rate {RATE} --raw-chan {channels} --quality {quality} --serial 1".split()
    sound = unit(sound) * PEAK
    if path.parent.name == "music":
        sound *= min(1, MUSIC_LOUDNESS / np.sqrt(np.mean(sound**2)))
    samples = np.round(sound * 32767).astype("<i2")
    subprocess.run([*encoder, "--output", path, "-"], input=samples.tobytes(), check=True)


for pack, sounds in PACKS.items():
    for name, make in sounds.items():
        if sys.argv[1:] and name not in sys.argv[1:]:
            continue
        reseed(name)
        loops = name in LOOPS or pack in ("music", "ambience")
        write(Path(__file__).parent.parent / pack / f"{name}.ogg", make() if loops else trim(make()), 1 if pack == "ambience" else 4)
