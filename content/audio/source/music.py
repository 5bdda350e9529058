"""The tunes and the stingers. All are in C, like the effects, so that whatever plays over them fits."""

from band import *
from dsp import trim, wrap


def street_corner():
    verse = "C6 | A7 | Dm7 | G7 | Em7 A7 | Dm7 G7"
    score = Score(108, f"{verse} | C6 A7 | Dm7 G7 | {verse} | C6 F6 | C7 | F6 | F#dim | C6 | A7 | D7 | D7 | Dm7 | G7", swing=0.13)
    theme = """e5:.5 g5 r a5 g5:1 e5 | c#5:.5 e5 r g5 e5:2 | d5:.5 f5 r a5 c6:1 a5 | g5:1.5 f5:.5 d5:1 r |
               g5:.5 e5 b4:1 c#5:.5 e5 a5:1 | f5:.5 d5 a4:1 b4:.5 d5 f5:1 |"""
    score.line(CLARINET, f"{theme} e5:2 r:.5 e5 g5 e5 | d5:2 r:2 |", 0, -0.2, octave=-1)
    score.line(VIBRAPHONE, f"{theme} c5:2 r:.5 a4 c5 d5 | e5:2 r:.5 g5 a5 bb5 |", 0, 0.2, bar=8)
    bridge = """a5:1.5 f5:.5 d5:1 c5 | eb5:.5 f#5 a5:1 c6 a5 | g5:1.5 e5:.5 c5:1 a4 | c#5:.5 e5 g5:1 a5:2 |
                f#5:1 a5:.5 f#5 d5:1 c5 | r:.5 a4 c5 d5 e5:1 d5 | f5:.5 f5 r f5 e5:1 d5 | g5:2 r:2 |"""
    score.line(MUTED_TRUMPET, bridge, -3, -0.15, bar=16, octave=-1)
    score.line(GLOCKENSPIEL, "r:2 b5:.5 a5 g5 f5 |", -9, 0.4, bar=7)
    score.comp(JAZZ_GUITAR, [(0, 0.35), (1, 0.5), (2, 0.35), (3, 0.5)], -7, 0.35, low=52)
    score.pick(BASS, [(0, 0.9, 0), (1, 0.9, 2), (2, 0.9, 0), (3, 0.9, 1)], -3, low=33)
    return score.drums(-14, (RIDE, "x.xxx.xx"), (PEDAL, "..X...X."), (KICK, "x...x..."))


def lunch_rush_1():
    verse = "Cmaj7 | Cmaj7 | Am7 | Am7 | Fmaj7 | Em7 | Dm7 | G7"
    score = Score(120, f"{verse} | {verse} | Fmaj7 | G7 | Em7 | Am7 | Dm7 | Em7 | Fmaj7 | G7 | {verse}")
    theme = """r:.5 g4 c5 e5:1 d5:.5 e5:1 | g5:1.5 e5:2 r:.5 | r a4 c5 e5:1 d5:.5 c5:1 | e5:1.5 a4:2 r:.5 |
               r a4 c5 e5:1 g5:.5 a5:1 | g5:1.5 e5:1 d5:.5 b4:1 |"""
    question, answer = "c5:1.5 d5:1 f5:.5 e5:1 | d5:3 r:1 |", "f5:1.5 e5:1 d5:.5 a4:1 | b4:1.5 d5:2 r:.5 |"
    score.line(VIBRAPHONE, f"{theme} {question}", -1, -0.2)
    score.line(FLUTE, f"{theme} {answer}", -3, 0.15, bar=8)
    bridge = """a5:1.5 g5:1 a5:.5 c6:1 | b5:1.5 g5:2 r:.5 | g5:1.5 e5:1 g5:.5 b5:1 | a5:1.5 e5:2 r:.5 |
                f5:.5 e5 d5 f5:1 a5:1.5 | g5:.5 e5 d5 e5:1 b4:1.5 | a4:.5 c5 e5 a5:1 g5:.5 e5:1 | d5:3 r:1 |"""
    score.line(STEEL_DRUM, bridge, -3, -0.15, bar=16, octave=-1)
    score.line(NYLON_GUITAR, f"{theme} {answer}", -2, -0.1, bar=24)
    score.comp(NYLON_GUITAR, [(0, 0.8), (1.5, 0.8), (3, 0.4)], -6, 0.35, low=52)
    score.comp(ELECTRIC_PIANO, [(0, 3.8)], -13, -0.4, low=60, strum=0)
    score.pick(BASS, [(0, 1.4, 0), (1.5, 0.45, -1), (2, 1.4, -1), (3.5, 0.45, 0)], -3)
    return score.drums(-13, (MARACAS, "XxxXXxxX"), (RIM, "x..x..x."), (KICK, "x..xx..x"), (LOW_CONGA, ".......x"))


def lunch_rush_2():
    verse = "C | Am | F | G | C | Am | Dm G | C"
    score = Score(116, f"{verse} | {verse} | Am | Em | F | C | Am | Em | D7 | G7 | {verse}")
    theme = """c5:.5 c5 e5 g5 r e5 g5:1 | a5:.5 g5 e5 c5 r a4 c5:1 | f5:.5 f5 a5 f5 r c5 d5 e5 | d5:1 g4 r:.5 g4 a4 b4 |
               c5 c5 e5 g5 r e5 g5:1 | a5:.5 c6 a5 g5 r e5 c5:1 | d5:.5 f5 a5 f5 g5 d5 b4 d5 | c5:1 e5 c5 r |"""
    score.line(MARIMBA, theme, 0, -0.2)
    score.line(CLARINET, theme, -2, 0.2, bar=8, octave=-1, hold=0.6)
    bridge = """e5:2 c5:1 a4 | b4:1.5 e5:.5 g5:2 | a5:1.5 g5:.5 f5:1 c5 | e5:3 r:1 |
                e5:2 a5:1 c6 | b5:1.5 g5:.5 e5:2 | f#5:1 a5 d5 f#5 | g5:2 f5:1 d5 |"""
    score.line(FLUTE, bridge, -3, 0.1, bar=16)
    score.line(MARIMBA, theme, -1, -0.2, bar=24)
    score.line(CELESTA, "g5:4 | e5 | a5 | b5:2 g5 | e5:4 | c6 | a5:2 b5 | c6:4 |", -9, 0.4, bar=24)
    score.comp(PIZZICATO, [(0.5, 0.3), (1.5, 0.3), (2.5, 0.3), (3.5, 0.3)], -8, 0.3, strum=0)
    score.pick(BASS, [(0, 0.7, 0), (1, 0.4, -1), (2, 0.7, 0), (3, 0.4, 2)], -3)
    return score.drums(-14, (KICK, "X...x..."), (TAMBOURINE, "..x...x."), (HIGH_CONGA, "...x..x."), (MARACAS, "xxxxxxxx"))


def first_recipe():
    verse = "C | Em | F | C | Dm | C | D7 | G7 | C | C7 | F | Fm6 | C | G7 | C | G7"
    score = Score(132, f"{verse} | {verse}", beats_per_bar=3)
    theme = """e5:2 g5:1 | b5:2 g5:1 | a5:1.5 g5:.5 f5:1 | e5:3 | d5:1 f5 a5 | g5:2 e5:1 | f#5 e5 c5 | d5:3 |
               e5:2 g5:1 | c6:2 bb5:1 | a5:1.5 f5:.5 c5:1 | d5 f5 ab5 | g5:2 e5:1 | f5 d5 b4 | c5:3 | r |"""
    score.line(CELESTA, theme, 0, 0.15)
    score.line(ACCORDION, theme, -4, -0.15, bar=16, octave=-1)
    score.comp(NYLON_GUITAR, [(1, 0.6), (2, 0.6)], -6, 0.3)
    score.comp(STRINGS, [(0, 2.95)], -15, -0.35, strum=0)
    return score.pick(BASS, [(0, 1.8, 0)], -4)


def tips_jar():
    verse = "C | F | G | C | Am | F | Dm7 G7 | C"
    score = Score(126, f"{verse} | {verse}")
    theme = """g5:.5 e5 g5 c6:1 g5:.5 e5:1 | a5:.5 f5 a5 c6:1.5 r:1 | b5:.5 g5 b5 d6:1 b5:.5 g5:1 | c6:1.5 g5 r:1 |
               e5:.5 a5 c6 e6:1 c6:.5 a5:1 | f5:.5 a5 c6 a5:1.5 r:1 | d6:.5 c6 a5 f5 g5 a5 b5 d6 | c6:2 r |"""
    score.line(STEEL_DRUM, f"{theme} {theme}", -1, -0.2, octave=-1)
    score.line(FLUTE, theme, -6, 0.25, bar=8)
    score.comp(PIANO, [(0.5, 0.3), (1.5, 0.3), (2.5, 0.3), (3, 0.5)], -7, 0.3, strum=0)
    score.pick(BASS, [(0, 1.2, 0), (1.5, 0.4, 2), (2, 0.9, 0), (3, 0.9, -1)], -3)
    return score.drums(-11, (KICK, "X...X..."), (CLAP, "..x...x."), (MARACAS, "xXxXxXxX"), (HIGH_CONGA, "...x...x"))


def closing_time():
    score = Score(64, "Am7 | Fmaj7 | Cmaj7 | G | Am7 | Dm7 | Fmaj7 | E7")
    theme = """e5:1.5 c5:.5 a4:2 | r:1 a4:.5 c5 e5:1 f5 | e5:1.5 d5:.5 g4:2 | r:1 b4 d5:2 |
               c5:1.5 e5:.5 a5:2 | f5:1.5 e5:.5 d5:2 | c5:1 a4 e5:2 | b4:3 r:1 |"""
    score.line(CLARINET, theme, -2, -0.15, octave=-1)
    score.pick(NYLON_GUITAR, [(i / 2, 0.95, note) for i, note in enumerate([0, 2, 3, 4, 5, 4, 3, 2])], -3, 0.3, low=43)
    return score.comp(STRINGS, [(0, 3.95)], -13, -0.3, strum=0)


def stinger_start():
    score = Score(300).line(XYLOPHONE, "g4:.5 c5 e5 g5:1 e5:.5 c6:2")
    return score.line(PIZZICATO, "c4+g4:1.5 e4+g4 c4+e4+g4:2", -2).line(GLOCKENSPIEL, "r:3 c6:3", -6)


def stinger_win():
    score = Score(200, "C").line(TRUMPET, "g4:.5 c5 e5 g5:1 e5:.5 a5 b5 c6:3", 0, -0.2)
    score.line(BRASS, "r:1.5 c4+e4+g4:1.5 c4+f4+a4:.5 d4+g4+b4 e4+g4+c5:3", -2, 0.2)
    score.line(GLOCKENSPIEL, "r:4 c6:.25 e6 g6 c7:2", -6).line(TUBA, "r:1.5 c2 f2:.5 g2 c2:3", -5)
    return score.line(DRUMS, "d2:.25 d2 d2 d2 d2 d2 c2:1.5 d2:.5 d2 c2+c#3:2", -7)


def stinger_lost():
    score = Score(132).line(MUTED_TRUMPET, "g4:.75 f#4 f4 e4:2.25")
    return score.line(BASSOON, "e3:.75 eb3 d3 c3:2.25", -3).line(PIZZICATO, "r:4.5 c3:1", -2)


def looped(compose):
    def render():
        score = compose().tie_over()
        return wrap(score.render(), score.seconds)

    return render


TUNES = [street_corner, lunch_rush_1, lunch_rush_2, first_recipe, tips_jar, closing_time]
MUSIC = {tune.__name__.replace("_", "-"): looped(tune) for tune in TUNES}
STINGERS = {
    stinger.__name__.replace("_", "-"): lambda stinger=stinger: trim(stinger().render())
    for stinger in [stinger_start, stinger_win, stinger_lost]
}
