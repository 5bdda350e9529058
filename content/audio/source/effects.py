"""The short sounds: notes of the C pentatonic scale, layered over shaped noise and struck bodies."""

from band import CELESTA, GLOCKENSPIEL, HARP, MARIMBA, PIZZICATO, VIBRAPHONE, XYLOPHONE, CLARINET, notes
from dsp import *

SCALE = ["c5", "d5", "e5", "g5", "a5", "c6", "d6", "e6"]


def about(value, spread=0.25):
    return value * 2 ** rng.uniform(-spread, spread)


def pop(hertz):
    return struck(tone(0.08, hertz * 0.55, hertz, hertz * 1.5), 4)


def tick(low=1500, high=7000, seconds=0.02):
    return struck(noise(seconds, low, high))


def thud(hertz=140, seconds=0.16):
    return struck(tone(seconds, hertz * 1.7, hertz, hertz * 0.7, harmonics=(1, 0.3, 0.1)), 4)


def knock(hertz):
    return mix(ring(0.11, hertz, hertz * 2.3, hertz * 3.9), (0, -7, tick(700, 4000)))


def metal(hertz, seconds=0.5):
    return mix(ring(seconds, hertz, hertz * 1.51, hertz * 2.37, hertz * 3.42, hertz * 4.6), (0, -9, tick()))


def chime(hertz, seconds=0.2):
    return ring(seconds, hertz, hertz * 2.76)


def whoosh(seconds, *hertz, peak=0.4):
    return swell(sweep(seconds, *hertz), peak)


def crackle(seconds, count, low, high):
    return scatter(seconds, count, lambda: tick(low, high, about(0.012)), fade=12)


def shards(seconds, count, hertz):
    return scatter(seconds, count, lambda: chime(about(hertz, 0.6), 0.12), fade=16)


def splat():
    return mix(struck(sweep(0.2, 2200, 700, 350), 4), (0, -4, thud(170, 0.1)), (0.03, -12, scatter(0.14, 4, lambda: pop(about(900)))))


def blast(seconds):
    body = mix(thud(62, seconds * 0.7), (0, -1, struck(sweep(seconds, 1800, 400, 160, 90, width=1.1), 5)))
    return mix(np.tanh(1.8 * body), (0.06, -17, crackle(seconds * 0.7, 26, 900, 5000)))


def coin(hertz):
    return mix(ring(0.1, hertz, hertz * 2.01), (0.05, 0, ring(0.3, hertz * 4 / 3, hertz * 2.68, hertz * 3.6)))


def engine(seconds, *hertz):
    return mix(flutter(tone(seconds, *hertz, harmonics=(0.6, 1, 0.7, 0.5, 0.3, 0.2)), 19, 0.5), (0, -13, noise(seconds, 150, 1200)))


def horn(seconds=0.14):
    reed = (1, 0.6, 0.7, 0.3, 0.2)
    return swell(tone(seconds, 392, harmonics=reed) + tone(seconds, 523, harmonics=reed), 0.2) / 2


def rocket():
    return mix((0, -3, pop(380)), (0.01, 0, whoosh(0.55, 600, 2600, 4200, peak=0.15)), (0.02, -14, struck(tone(0.45, 500, about(1900)), 3)))


def spun(hertz, centre):
    """A second of something that spins; the rates are whole numbers, so that it loops."""
    air = wrap(swell(noise(2, centre * 0.6, centre * 1.6)), 1)
    return flutter(air, hertz, 0.85)


def takes(name, count, make):
    return {f"{name}-{i + 1}": lambda i=i: make(i) for i in range(count)}


BOARD = {
    **takes("match", 8, lambda i: mix(notes(MARIMBA, SCALE[i]), (0, -4, pop(480 + 60 * i)), (0, -13, splat()), (0.01, i - 17, notes(CELESTA, SCALE[i])))),
    **takes("sparkle", 8, lambda i: mix(notes(CELESTA, SCALE[i]), (0, -6, pop(900 + 110 * i)))),
    **takes("swipe", 3, lambda i: mix(whoosh(0.15, 700, 1700 + 300 * i), (0.02, -15, pop(420)))),
    **takes("land", 3, lambda i: mix(thud(210 + 35 * i, 0.07), (0, -16, tick(600, 2500)))),
    **takes("wrapper", 2, lambda i: mix(crackle(0.16, 26, 1500, 7000), (0, -2, knock(330 + 60 * i)))),
    **takes("rocket", 2, lambda _: rocket()),
    **takes("wood-break", 2, lambda i: mix(knock(260 + 50 * i), (0, -4, crackle(0.1, 14, 600, 3500)), (0.06, -7, scatter(0.2, 4, lambda: knock(about(520)), 10)))),
    **takes("rice", 2, lambda _: mix(crackle(0.26, 90, 2500, 9000), (0, -7, struck(noise(0.2, 900, 4000))))),
    **takes("ice", 3, lambda _: mix(crackle(0.07, 12, 1800, 9000), (0, -6, knock(800)), (0.02, -5, shards(0.22, 7, 3600)))),
    "box-free": lambda: mix(pop(520), (0.03, -3, notes(VIBRAPHONE, "e5:.6 g5 c6:1")), (0, -10, whoosh(0.35, 700, 3000))),
    "service-bell": lambda: mix(ring(0.9, 2093, 2101, 5600), (0, -6, knock(300))),
    "pot": lambda: mix(metal(262, 0.35), (0, -2, thud())),
    "power-up": lambda: mix(notes(CELESTA, "c5:.4 e5 g5 c6 e6:1"), (0, -9, whoosh(0.3, 900, 5000)), (0, -5, pop(350))),
    "timer-blast": lambda: mix((0, -12, flutter(ring(0.3, 2637, 3950), 32)), (0.02, 0, blast(0.75))),
    "timer-wind-up": lambda: mix(*[(0.7 * (i / 12) ** 0.7, -4, knock(800 + 70 * i)) for i in range(12)], (0, -9, swell(tone(0.8, 180, 800), 0.85))),
    "boom": lambda: room(blast(1.2)),
    "blade-whirr": lambda: mix(spun(26, 1700), (0, -15, flutter(tone(1, 784), 26))),
    "blade-strike": lambda: mix(struck(sweep(0.14, 6000, 2200)), (0, -9, chime(3136)), (0.01, -3, splat())),
    "twister": lambda: mix(spun(9, 2600), (0, 0, wrap(notes(HARP, "c5:1.25 e5 g5 a5 c6 e6 c6 g5"), 1))),
    "rainbow": lambda: mix(notes(HARP, "c4:.4 e4 g4 a4 c5 d5 e5 g5 a5 c6:2"), (0, -9, whoosh(0.6, 600, 6000, peak=0.7))),
    "rainbow-burst": lambda: mix(notes(GLOCKENSPIEL, "c6+g6:.7 e6 a6 c7:2"), (0, -3, blast(0.5)), (0.05, -12, shards(0.5, 14, 4200))),
    "rainbow-merge": lambda: mix(notes(HARP, "c3:.7 g3 c4 e4 g4 a4 c5 d5 e5 g5 a5 c6 e6 g6:2"), (0, -4, whoosh(1.3, 200, 900, 7000, peak=0.85))),
    "clang": lambda: metal(587, 0.35),
    "cans": lambda: mix(metal(440, 0.2), (0.05, -3, scatter(0.32, 6, lambda: metal(about(620, 0.4), 0.16), 10))),
    "latch": lambda: mix(knock(1100), (0.055, 0, metal(820, 0.1)), (0.055, -6, thud(200, 0.06))),
    "door": lambda: mix((0, -9, whoosh(0.1, 400, 900)), (0.06, 0, thud(110)), (0.06, -5, knock(240)), (0.09, -18, shards(0.15, 3, 2200))),
    "glug": lambda: mix(*[(0.07 * i, -2 * i, pop(300 + 70 * i)) for i in range(3)]),
    "crash": lambda: room(mix(thud(90, 0.3), (0, -4, crackle(0.2, 30, 500, 5000)), (0.03, -4, scatter(0.45, 8, lambda: metal(about(480, 0.7), 0.22), 12)))),
    "ignite": lambda: mix((0, -6, tick()), (0.04, -6, tick()), (0.07, 0, whoosh(0.5, 250, 900, 500, peak=0.15))),
    "rope-fray": lambda: mix(flutter(struck(sweep(0.2, 900, 2000), 2), 70), (0, -5, thud(220, 0.06))),
    "rope-snap": lambda: mix(tick(900, 6000, 0.04), (0, -2, struck(tone(0.25, 262, 196, harmonics=(1, 0.6, 0.4), vibrato=(28, 0.05))))),
    "squirt": lambda: mix(flutter(whoosh(0.45, 900, 2600, 1800, peak=0.12), 42, 0.6), (0, -3, pop(280))),
    "splat": splat,
    "switch": lambda: mix(knock(1500), (0.03, -3, knock(950))),
    "zap": lambda: mix(flutter(struck(tone(0.3, 1800, 500, 220, harmonics=(1, 0.5, 0.35, 0.25)), 3), 60), (0, -6, crackle(0.25, 20, 2000, 9000))),
    "cork": lambda: mix(struck(tone(0.09, 380, 900, 1000), 5), (0, -10, tick(1000, 5000))),
    "glass": lambda: mix(tick(2000, 10000, 0.07), (0, -1, shards(0.4, 16, 3300)), (0, -7, knock(600))),
    "crank": lambda: mix(*[(0.045 * i, -i / 2, knock(700 + 45 * i)) for i in range(6)]),
    "squeak": lambda: swell(tone(0.15, 900, 1500, 1250, harmonics=(1, 0.3), vibrato=(45, 0.03)), 0.3),
    "bubbles": lambda: scatter(0.4, 11, lambda: pop(about(900, 0.7)), 8),
    "spring": lambda: struck(tone(0.42, 196, 392, 440, harmonics=(1, 0.4, 0.15), vibrato=(17, 0.12)), 3.5),
    "surprise": lambda: mix(pop(400), (0.03, -1, notes(XYLOPHONE, "g5:.6 c6 e6:1")), (0.05, -13, shards(0.35, 9, 4200))),
    "toast-ready": lambda: mix(ring(0.6, 1568, 4320), (0, -12, struck(noise(0.4, 3000, 9000), 3))),
    "crunch": lambda: mix(crackle(0.17, 40, 700, 5000), (0, -5, thud(180, 0.08))),
}

KITCHEN = {
    **takes("chop", 3, lambda i: mix((0, -9, crackle(0.03, 6, 1500, 6000)), (0.02, 0, knock(340 + 45 * i)))),
    **takes("paper", 2, lambda _: swell(crackle(0.32, 70, 1400, 8000), 0.25)),
    **takes("step", 2, lambda i: mix(thud(120 + 20 * i, 0.08), (0, -11, tick(400, 2000, 0.05)))),
    "bubble-in": lambda: mix(pop(520), (0.05, -3, pop(780))),
    "bubble-out": lambda: struck(tone(0.11, 820, 620, 380), 3),
    "whoosh": lambda: whoosh(0.38, 400, 1900, 800),
    "put-down": lambda: mix(knock(230), (0, -4, thud(130, 0.09))),
    "clap": lambda: room(mix(*[(0.008 * i, i - 3, tick(800, 3200, 0.02 + 0.025 * i)) for i in range(3)]), 0.2),
    "clink": lambda: mix(chime(2350), (0.05, -7, chime(2790))),
    "grate": lambda: mix(*[(0.17 * i, 0, flutter(whoosh(0.15, 2500, 4200), 110)) for i in range(3)]),
    "cloth": lambda: swell(noise(0.22, 500, 3000), 0.3),
    "slide": lambda: flutter(whoosh(0.3, 600, 1100), 55, 0.35),
    "knife": lambda: mix(whoosh(0.16, 3500, 7500, peak=0.7), (0.09, -5, ring(0.45, 3520, 5300))),
    "stir": lambda: mix(*[(0.2 * i, 0, mix(whoosh(0.2, 700, 1500), (0.1, -9, chime(about(1700, 0.1), 0.08)))) for i in range(3)]),
    "sizzle": lambda: mix((0, -5, splat()), struck(noise(0.8, 3000, 10000), 2.5), (0, -5, crackle(0.7, 30, 2000, 9000))),
    "rip": lambda: flutter(whoosh(0.24, 1400, 4200, peak=0.7), 95),
}

INTERFACE = {
    **takes("coin", 3, lambda i: coin([1568, 1760, 1976][i])),
    "button": lambda: mix(pop(560), (0, -7, knock(784))),
    "popup-in": lambda: mix((0, -6, whoosh(0.2, 500, 2200, peak=0.7)), (0.08, 0, notes(MARIMBA, "g4:.7 c5:1"))),
    "popup-out": lambda: mix((0, -5, whoosh(0.2, 2000, 500, peak=0.3)), notes(MARIMBA, "c5:.7 g4:1")),
    "count-up": lambda: mix(notes(GLOCKENSPIEL, "g5:.6 c6:1"), (0, -6, pop(700))),
    "hooray": lambda: mix(notes(XYLOPHONE, "c5:.8 e5 g5 c6+e6:2"), (0.24, -4, notes(VIBRAPHONE, "e5+g5+c6:3")), (0.24, -14, shards(0.6, 14, 4500))),
    "uh-oh": lambda: mix(notes(CLARINET, "g4:2 r:.5 e4:3.5", hold=0.9), (0, -3, notes(PIZZICATO, "c4:2.5 a3:2"))),
    "till": lambda: mix(knock(420), (0.05, -6, shards(0.25, 9, 3500)), (0.1, 0, ring(0.8, 2093, 2637, 5270))),
    "fill-up": lambda: mix(notes(MARIMBA, "c5:.7 d5 e5 g5 a5 c6:1"), (0, -14, swell(tone(0.45, 400, 1100), 0.7))),
    "hat": lambda: mix(pop(440), (0.02, -1, notes(VIBRAPHONE, "c6:.8 g6:2"))),
    "coin-stream": lambda: wrap(mix(*[(i / 12, -about(3), coin(rng.choice([1568, 1760, 1976, 2349]))) for i in range(12)]), 1),
    "tomato-stream": lambda: wrap(mix(*[(i / 10, -about(3), pop(about(560, 0.4))) for i in range(10)]), 1),
    "box-open": lambda: mix(pop(260), (0, -7, whoosh(0.5, 500, 6000, peak=0.2)), (0.04, 0, notes(HARP, "c4:.4 g4 c5 e5 g5 c6:2")), (0.26, -3, notes(GLOCKENSPIEL, "c6+e6+g6:3"))),
    "card": lambda: mix(whoosh(0.14, 1500, 4500, peak=0.8), (0.11, -2, knock(880))),
    "truck-in": lambda: mix(swell(engine(1.8, 95, 80, 52, 46), 0.45), (1.45, -1, horn()), (1.65, -1, horn(0.22))),
    "truck-out": lambda: mix((0, -2, horn()), (0.1, 0, swell(engine(1.9, 46, 84, 68, 112), 0.3))),
    "road-trip": lambda: mix((0, -5, swell(engine(2.4, 55, 90, 76, 105), 0.35)), (0.1, 0, notes(XYLOPHONE, "c5:2 e5:1 g5:2 e5:1 a5:2 g5:1 c6:3"))),
}

LOOPS = {"blade-whirr", "twister", "coin-stream", "tomato-stream"}
