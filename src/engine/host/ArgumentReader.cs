namespace Pellum.Engine;

/// <summary>
/// What a program takes on its command line: its words in order, and its <c>--options</c> in any order among them. The
/// usage is written from the same declaration, and whatever is wrong, missing or unknown is refused in one line that
/// names it, before the program starts.
/// </summary>
/// <param name="program">How the program is named in the usage and at the start of a refusal.</param>
/// <param name="purpose">What it does, in a few words at the end of the usage.</param>
/// <param name="runBy">What runs the program, where the usage should show it, such as the tool that hosts it.</param>
public sealed class ArgumentReader(string program, string purpose, string? runBy = null)
{
    private readonly List<Parameter> words = [];
    private readonly List<Parameter> options = [];
    private Func<string, bool> isWelcome = _ => false;
    private readonly List<Action> undoes = [];

    public string Program => program;

    /// <summary>The words and options, then what the program does.</summary>
    public string Usage =>
        string.Join(' ', words.Concat(options).Select(parameter => parameter.Syntax).Prepend(program)) + $": {purpose}";

    /// <summary>A word in its place, such as a folder.</summary>
    public ArgumentReader Word(ArgumentKind kind, bool required = true) =>
        Add(words, new(kind.Placeholder, kind, required));

    /// <summary>The words that end the line, as many as are given, and at least <paramref name="least"/>.</summary>
    public ArgumentReader Words(ArgumentKind kind, int least = 0) =>
        Add(words, new(kind.Placeholder, kind, least > 0, Many: true));

    /// <summary>An option followed by its value, such as <c>--seed 3</c>, and the value to take where it is not given.</summary>
    public ArgumentReader Option(string name, ArgumentKind kind, string? fallback = null) =>
        Add(options, new(name, kind, Required: false, Fallback: fallback));

    /// <summary>An option followed by one value or more, up to the next option.</summary>
    public ArgumentReader OptionOfMany(string name, ArgumentKind kind) =>
        Add(options, new(name, kind, Required: false, Many: true));

    /// <summary>An option that stands alone, such as <c>--draw</c>.</summary>
    public ArgumentReader Switch(string name) => Add(options, new(name, Kind: null, Required: false));

    /// <summary>Words that something else adds on its own, such as a system's launcher, and that are passed over.</summary>
    public ArgumentReader Welcome(Func<string, bool> isAddedByOthers)
    {
        isWelcome = isAddedByOthers;
        return this;
    }

    /// <summary>Reads a command line against the declaration, and prepares what its values need.</summary>
    /// <exception cref="ArgumentRefusal">An argument is wrong, missing or unknown, or cannot be prepared.</exception>
    public ArgumentValues Read(IReadOnlyList<string> line)
    {
        var values = new Dictionary<string, List<string>>();
        var place = 0;
        for (var at = 0; at < line.Count; at++)
        {
            var word = line[at];
            if (isWelcome(word))
                continue;
            if (IsOption(word))
                at = ReadOption(line, at, values);
            else
                place = ReadWord(word, place, values);
        }
        foreach (var parameter in words.Where(parameter => parameter.Required && !values.ContainsKey(parameter.Name)))
            throw Refusal($"{parameter.Name} is missing");
        foreach (var (name, given) in values)
            Check(Find(name), given);
        foreach (var (name, given) in values)
            Prepare(Find(name), given);
        return new(
            values,
            options.Where(option => option.Fallback is not null).ToDictionary(o => o.Name, o => o.Fallback!),
            name => words.Concat(options).FirstOrDefault(parameter => parameter.Name == name)?.Kind
        );
    }

    /// <summary>A word such as <c>--seed</c> or <c>-x</c>; <c>-5</c> is a value, and so is a lone dash.</summary>
    private static bool IsOption(string word) =>
        word.Length > 1 && word[0] == '-' && (word[1] == '-' || char.IsLetter(word[1]));

    private int ReadOption(IReadOnlyList<string> line, int at, Dictionary<string, List<string>> values)
    {
        var name = line[at];
        if (options.Find(option => option.Name == name) is not { } option)
            throw Refusal($"there is no option {name}");
        if (values.ContainsKey(name))
            throw Refusal($"{name} is given twice");
        var given = values[name] = [];
        if (option.Kind is null)
            return at;
        if (option.Many)
            while (at + 1 < line.Count && !IsOption(line[at + 1]))
                given.Add(line[++at]);
        else if (at + 1 < line.Count && !line[at + 1].StartsWith("--", StringComparison.Ordinal))
            given.Add(line[++at]);
        return given.Count > 0 ? at : throw Refusal($"{name} needs its value, {option.Kind.Placeholder}");
    }

    private int ReadWord(string word, int place, Dictionary<string, List<string>> values)
    {
        if (place >= words.Count)
            throw Refusal($"\"{word}\" is more than it takes");
        var parameter = words[place];
        if (!values.TryGetValue(parameter.Name, out var given))
            values[parameter.Name] = given = [];
        given.Add(word);
        return parameter.Many ? place : place + 1;
    }

    private void Check(Parameter parameter, List<string> given)
    {
        foreach (var value in given)
            if (parameter.Kind?.Fault(value) is { } fault)
                throw Refusal($"{parameter.Name} {fault}");
    }

    private void Prepare(Parameter parameter, List<string> given)
    {
        if (parameter.Kind?.Prepare is not { } prepare)
            return;
        foreach (var value in given)
        {
            try
            {
                if (prepare(value) is { } undo)
                    undoes.Add(undo);
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal))
            {
                TakeBack();
                throw Refusal(
                    $"{parameter.Name} \"{value}\" cannot be made: {refusal.Message.ReplaceLineEndings(" ").TrimEnd('.')}"
                );
            }
        }
    }

    /// <summary>
    /// Undoes, last first, what reading the line prepared, for a program that then failed: a folder that was made goes
    /// again while it is empty.
    /// </summary>
    public void TakeBack()
    {
        for (var last = undoes.Count - 1; last >= 0; last--)
            undoes[last]();
        undoes.Clear();
    }

    private Parameter Find(string name) => words.Concat(options).First(parameter => parameter.Name == name);

    private ArgumentRefusal Refusal(string line) =>
        new($"{program}: {line}.", $"Usage: {(runBy is null ? "" : runBy + " ")}{Usage}");

    /// <summary>
    /// The refusal of what the program found wrong with its arguments only once it looked closer, such as a folder in its
    /// folder where it would write a file: told as any wrong argument is, in one line with the usage.
    /// </summary>
    public ArgumentRefusal Refuse(NotAFileToWrite refusal) => Refusal(refusal.Message);

    /// <inheritdoc cref="Refuse(NotAFileToWrite)"/>
    /// <param name="fault">What is wrong, as a sentence without its stop, such as "FOLDER is "x", which holds no level".</param>
    public ArgumentRefusal Refuse(string fault) => Refusal(fault);

    private ArgumentReader Add(List<Parameter> list, Parameter parameter)
    {
        list.Add(parameter);
        return this;
    }

    /// <param name="Kind">What its value may be; none for a switch, which has no value.</param>
    private sealed record Parameter(
        string Name,
        ArgumentKind? Kind,
        bool Required,
        bool Many = false,
        string? Fallback = null
    )
    {
        public string Syntax =>
            (Name.StartsWith('-'), Kind, Required, Many) switch
            {
                (true, null, _, _) => $"[{Name}]",
                (true, { } kind, _, true) => $"[{Name} {kind.Placeholder}...]",
                (true, { } kind, _, false) => $"[{Name} {kind.Placeholder}]",
                (false, _, true, true) => $"{Name}...",
                (false, _, false, true) => $"[{Name}...]",
                (false, _, true, false) => Name,
                (false, _, false, false) => $"[{Name}]",
            };
    }
}
