"""Oscillators, noise, filters and envelopes. A sound is a NumPy array of samples at RATE."""

import numpy as np
from scipy import signal

RATE = 44100
rng = np.random.default_rng()


def reseed(name):
    """Makes a sound come out the same however many others are rendered before it."""
    rng.bit_generator.state = np.random.default_rng(list(name.encode())).bit_generator.state


def frames(seconds):
    return round(seconds * RATE)


def times(seconds):
    return np.arange(frames(seconds)) / RATE


def db(level):
    return 10 ** (level / 20)


def unit(sound):
    return sound / np.abs(sound).max()


def glide(seconds, *values):
    """Moves through positive values, evenly in time and in pitch."""
    return np.exp(np.interp(np.linspace(0, 1, frames(seconds)), np.linspace(0, 1, len(values)), np.log(values)))


def tone(seconds, *hertz, harmonics=(1,), vibrato=(0, 0)):
    rate, depth = vibrato
    pitch = glide(seconds, *hertz) * (1 + depth * np.sin(2 * np.pi * rate * times(seconds)))
    phase = 2 * np.pi * np.cumsum(pitch) / RATE
    return unit(sum(level * np.sin((i + 1) * phase) for i, level in enumerate(harmonics)))


def band(sound, low, high):
    return signal.sosfilt(signal.butter(2, [low, high], "bandpass", fs=RATE, output="sos"), sound)


def noise(seconds, low, high):
    return unit(band(rng.standard_normal(frames(seconds)), low, high))


def sweep(seconds, *hertz, width=0.45):
    """Noise in a band, `width` octaves wide, whose centre glides."""
    count = frames(seconds)
    bins, moments, spectrum = signal.stft(rng.standard_normal(count), RATE, nperseg=512)
    centre = np.interp(moments, times(seconds), glide(seconds, *hertz))
    spectrum *= np.exp(-0.5 * (np.log2(np.maximum(bins, 1)[:, None] / centre) / width) ** 2)
    return unit(signal.istft(spectrum, RATE, nperseg=512)[1][:count])


def struck(sound, fall=5.0):
    """A quick attack and a decay that ends in silence."""
    t = np.linspace(0, 1, len(sound))
    return sound * np.minimum(np.arange(len(sound)) / frames(0.0015), 1) * np.exp(-fall * t) * (1 - t**4)


def swell(sound, peak=0.5):
    t = np.linspace(0, 1, len(sound))
    return sound * np.sin(np.interp(t, [0, peak, 1], [0, np.pi / 2, np.pi])) ** 2


def flutter(sound, hertz, depth=0.8):
    return sound * (1 - depth * (0.5 + 0.5 * np.sin(2 * np.pi * hertz * np.arange(len(sound)) / RATE)))


def mix(*layers):
    """Each layer is a sound, or (start in seconds, level in dB, sound)."""
    placed = [layer if isinstance(layer, tuple) else (0, 0, layer) for layer in layers]
    total = np.zeros(max(frames(at) + len(sound) for at, _, sound in placed))
    for at, level, sound in placed:
        total[frames(at) : frames(at) + len(sound)] += sound * db(level)
    return total


def scatter(seconds, count, make, fade=0, at_once=True):
    """`count` sounds at random moments, each `fade` dB quieter by the end. The first comes at once unless `at_once`
    is false, as a loop wants: there the start is no more an event than any other moment."""
    moments = np.sort(rng.uniform(0, seconds, count))
    moments -= moments[0] if at_once else 0
    return unit(mix(*[(at, rng.uniform(-7, 0) - fade * at / seconds, make()) for at in moments]))


def ring(seconds, *hertz):
    """A struck body with these modes, the higher of which die sooner."""
    return unit(mix(*[(0, -3 * i, struck(tone(seconds / (1 + 0.35 * i), mode))) for i, mode in enumerate(hertz)]))


def room(sound, seconds=0.5, level=-16):
    echo = signal.fftconvolve(sound, struck(noise(seconds, 300, 7000), 6))
    return mix(sound, (0.012, level, unit(echo) * np.abs(sound).max()))


def wrap(sound, seconds):
    """Folds what rings on past the end back onto the start, so that the sound loops without a seam."""
    count = frames(seconds)
    padded = np.concatenate([sound, np.zeros((-len(sound) % count, *sound.shape[1:]))])
    return padded.reshape(-1, count, *sound.shape[1:]).sum(axis=0)


def trim(sound):
    """Cuts the inaudible tail."""
    loud = np.flatnonzero(np.abs(unit(sound)).reshape(len(sound), -1).max(axis=1) > db(-54))
    sound = sound[: loud[-1] + 1].copy()
    sound[-256:] = (sound[-256:].T * np.linspace(1, 0, 256)).T
    return sound
