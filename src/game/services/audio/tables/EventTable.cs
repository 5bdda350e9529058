/*
 * Reads the table line by line into two dictionaries, one of events and one of the containers that
 * they play, and returns the events as the library's starting pack. A bus header applies to the
 * sounds below it, and a stop row can only name sounds above it, so the order of lines matters.
 * Read sorts each line by its shape, AddPlay builds a container with its options, and a line with
 * a format error ends the whole parse with that line quoted.
 */
using System.Globalization;
using System.IO.Enumeration;
using Luvra.Common;
using Pellum.Engine.Audio;

namespace Pellum.Shared;

/// <summary>Reads content/audio/events.txt, whose head describes the format, into events and their containers.</summary>
internal sealed class EventTable(AudioMixer mixer)
{
    private const float CascadeRestSeconds = 1.1f;

    private readonly OrderedDictionary<string, LuvraEvent> events = [];
    /// <summary>
    /// Keyed by the name of the event that plays the container; this is what the patterns of stop
    /// rows search.
    /// </summary>
    private readonly OrderedDictionary<string, PlayableContainer> containers = [];
    /// <summary>
    /// The bus of the latest header, or null before the first one.
    /// </summary>
    private MixerGroup? bus;

    public static LuvraInitPack Parse(string text, AudioMixer mixer)
    {
        var table = new EventTable(mixer);
        foreach (var line in text.Split('\n'))
        {
            try
            {
                // Everything after a # is dropped, and trimming also removes the carriage return
                // of a Windows line ending. A blank or comment line thus becomes an empty array,
                // which Read skips.
                table.Read(
                    line.Split('#')[0]
                        .Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                );
            }
            catch (FormatException exception)
            {
                throw new FormatException($"Bad audio event '{line.Trim()}': {exception.Message}", exception);
            }
        }
        // Parsing the name can't fail here, since EventNamed has already checked every key.
        return new LuvraInitPack([
            .. table.events.Select(entry => new EventEnumPair(
                (int)Enum.Parse<LuvraEventsEnums>(entry.Key),
                entry.Value
            )),
        ]);
    }

    private void Read(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            // A single word in brackets: "[Kitchen]" makes Kitchen the bus for the following rows.
            case [['[', .. var name, ']']]:
                bus = mixer.FindGroup(name) ?? throw new FormatException("no such bus");
                break;
            // Has to come before the general case below, which would also match a stop row with a
            // pattern and reject its verb in AddPlay.
            case [var name, "stop" or "stop-all", .. var patterns]:
                var action = words[1] == "stop" ? LuvraActionType.Stop : LuvraActionType.StopAll;
                foreach (var target in patterns.SelectMany(Matching))
                    EventNamed(name).AddAction(new LuvraAction(action, target));
                break;
            case [var name, var verb, var sound, .. var options]:
                AddPlay(name, verb, sound, options);
                break;
            default:
                throw new FormatException("expected an event, a verb and a sound");
        }
    }

    private void AddPlay(string name, string verb, string sound, string[] options)
    {
        // The verb and the number of takes choose the container: "play chop" gives a single clip,
        // "play chop*3" a random choice among three, and "loop" with several takes rotates through
        // them. The outer container is named after the event, the inner ones after their clips.
        var container = containers[name] = (verb, Takes(sound)) switch
        {
            ("play", [var only]) => Clip(name, only),
            ("play", var takes) => new RandomPlayableContainer(
                name,
                [.. takes.Select(take => new ContainerData(1, Clip(take, take)))]
            )
            {
                AvoidRepeat = true,
            },
            ("climb", var rungs) => new ClimbingPlayableContainer(
                name,
                CascadeRestSeconds,
                [.. rungs.Select(rung => Clip(rung, rung))]
            ),
            ("loop", [var only]) => new ClipPlayableContainer(name) { ClipName = only, Loop = true },
            ("loop", var takes) => new RotatingPlayableContainer(
                name,
                [.. takes.Select(take => new ClipPlayableContainer(take) { ClipName = take, Loop = true })]
            ),
            _ => throw new FormatException($"cannot {verb} {sound}"),
        };
        container.MixerGroup = bus;
        // Options apply in the order written, and before the loop check below, because "times"
        // turns an endless loop into a counted one.
        foreach (var option in options)
            Apply(option, container);

        // An endless loop that is started again takes over from itself instead of doubling.
        if (verb == "loop" && !container.NumLoopsOn)
            EventNamed(name).AddAction(new LuvraAction(LuvraActionType.StopAll, container));
        // Actions add up, so one event can have both stop rows and sounds of its own.
        EventNamed(name).AddAction(new LuvraAction(LuvraActionType.Play, container));
    }

    private static void Apply(string option, PlayableContainer container)
    {
        // "db=-6" splits into the name and the value, giving a volume of about 0.5. The number is
        // read before the name is looked at, so an option without a number fails as a format
        // error.
        var parts = option.Split('=');
        var value = float.Parse(parts[^1], CultureInfo.InvariantCulture);
        switch (parts[0])
        {
            case "db":
                container.Volume = UnitConverter.DecibelToLinear(value);
                break;
            case "cents":
                container.Pitch = UnitConverter.CentToPitchRatio((int)value);
                break;
            case "vary":
                // Spreads around the pitch set so far, so "cents" must come before "vary". With
                // cents=1200 and vary=1200, the pitch is 2 and ranges from 1 to 4.
                var spread = UnitConverter.CentToPitchRatio((int)value);
                (container.IsPitchRandomised, container.MinPitch, container.MaxPitch) = (
                    true,
                    container.Pitch / spread,
                    container.Pitch * spread
                );
                break;
            case "rest":
                container.CoolDown = value;
                break;
            case "in":
                container.FadeInDuration = value;
                break;
            case "out":
                container.FadeOutDuration = value;
                break;
            case "times":
                (container.NumLoopsOn, container.NumLoops) = (true, (int)value);
                break;
            default:
                throw new FormatException($"no option is called {parts[0]}");
        }
    }

    /// <summary>"chop*3" stands for chop-1, chop-2 and chop-3.</summary>
    private static string[] Takes(string sound) =>
        sound.Split('*') is [var stem, var count]
            ?
            [
                .. Enumerable
                    .Range(1, int.Parse(count, CultureInfo.InvariantCulture))
                    .Select(take => FormattableString.Invariant($"{stem}-{take}")),
            ]
            : [sound];

    private static ClipPlayableContainer Clip(string name, string clip) => new(name) { ClipName = clip };

    /// <summary>
    /// Patterns take * and ? and ignore case. Finding nothing is an error, so a misspelled name, or
    /// a stop row placed above its sound, is noticed when the table is read.
    /// </summary>
    private List<PlayableContainer> Matching(string pattern) =>
        containers
            .Values.Where(container => FileSystemName.MatchesSimpleExpression(pattern, container.LuvraName))
            .ToList()
            is [_, ..] found
            ? found
            : throw new FormatException($"nothing above plays as {pattern}");

    private LuvraEvent EventNamed(string name)
    {
        // The name must match an enumeration member exactly, including case. This also turns away
        // bare numbers, which Enum.Parse would accept.
        if (!Enum.IsDefined(typeof(LuvraEventsEnums), name))
            throw new FormatException("no such event");
        // The event is created at its first mention, whether by a stop row or a sound, and later
        // rows add to it.
        return events.GetValueOrDefault(name) ?? (events[name] = new LuvraEvent(name));
    }
}
