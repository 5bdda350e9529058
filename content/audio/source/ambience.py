"""Places, as loops: a bed of noise that breathes, with events scattered over it."""

from dsp import *
from effects import about, chime, engine, horn, knock, metal, tick, whoosh

SECONDS = 32


def bed(low, high, breath=0.4):
    """Filtered as a spectrum, and so periodic: it has no seam to hide."""
    count = frames(SECONDS)
    hertz = np.maximum(np.fft.rfftfreq(count, 1 / RATE), 1)
    spectrum = np.fft.rfft(rng.standard_normal(count)) / np.sqrt((1 + (low / hertz) ** 4) * (1 + (hertz / high) ** 4))
    return unit(flutter(flutter(np.fft.irfft(spectrum, count), 3 / SECONDS, breath), 7 / SECONDS, breath / 2))


def now_and_then(count, make):
    return scatter(SECONDS, count, make, at_once=False)


def voice():
    pitch, syllable = about(170, 0.6), about(0.17, 0.5)
    hum = tone(syllable, pitch, about(pitch, 0.2), harmonics=[1 / (i + 1) for i in range(12)])
    return swell(band(hum, about(400, 0.4), about(1300, 0.4)), 0.3)


def crowd(voices):
    return unit(room(now_and_then(voices, voice), 0.9, 2))


def bird():
    pitch, gap = about(3300, 0.3), about(0.11)
    return mix(*[(gap * i, -i, swell(tone(0.07, pitch, pitch * 1.35, pitch * 0.9))) for i in range(rng.integers(2, 6))])


def cricket():
    return mix(*[(0.35 * i, 0, swell(flutter(tone(0.14, about(4300, 0.03)), 32, 1))) for i in range(rng.integers(3, 8))])


def car():
    return mix(whoosh(about(4), 300, 700, 250, peak=0.5), (0.4, -9, swell(engine(3, 82, 80, 66))))


def place(*layers):
    return wrap(mix(*[(0, level, sound) for level, sound in layers]), SECONDS)


AMBIENCE = {
    "street": lambda: place((-7, bed(60, 420)), (-3, now_and_then(7, car)), (-8, crowd(420)), (-15, room(now_and_then(3, horn))), (-16, now_and_then(6, bird))),
    "square": lambda: place((-12, bed(80, 500)), (-17, bed(1500, 5000, 0.15)), (0, crowd(1100)), (-14, now_and_then(9, bird)), (-15, room(now_and_then(2, lambda: metal(392, 3))))),
    "park": lambda: place((-9, bed(300, 2200, 0.7)), (-3, room(now_and_then(30, bird))), (-17, crowd(160))),
    "busy-night": lambda: place((-8, bed(50, 300)), (-2, crowd(800)), (-8, now_and_then(4, car)), (-15, now_and_then(12, lambda: chime(about(2400))))),
    "quiet-night": lambda: place((-10, bed(60, 380, 0.6)), (-8, room(now_and_then(26, cricket))), (-13, now_and_then(1, car))),
    "stadium": lambda: place((-5, bed(250, 1300, 0.6)), (-2, crowd(1500)), (-2, now_and_then(3, lambda: whoosh(5, 600, 1000, 700))), (-14, room(now_and_then(260, lambda: tick(800, 3200, 0.05))))),
    "garage": lambda: place((-9, bed(50, 220, 0.1)), (-25, tone(SECONDS, 65, harmonics=(1, 0.6, 0.2))), (-6, room(now_and_then(9, lambda: metal(about(900, 0.8), 0.3)), 1.2, -4)), (-11, room(now_and_then(8, lambda: knock(about(500))), 1.2, -4))),
    "griddle": lambda: place((-13, bed(2500, 7000)), (-9, now_and_then(520, lambda: tick(2000, 8000, 0.01))), (-10, bed(70, 260, 0.1)), (-11, crowd(260))),
}
