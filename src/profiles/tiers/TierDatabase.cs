namespace Orvel.Performance.TierDetectionModule;

/// <summary>How a machine's tier was found. The names are sent in tracking events.</summary>
public enum DetectionType
{
    CanNotDetect,
    DetectedByModel,
    DetectedByModelAndGpu,
    DetectedByGpu,
    ProblemWithDatabase,
    Manual,
}

/// <summary>The known machines and graphics chips, each with the name of its performance tier.</summary>
public sealed record TierDatabase(
    IReadOnlyList<TierDatabase.Model> Models,
    IReadOnlyList<TierDatabase.Gpu> Gpus,
    bool IgnoreDetectionByGPU = false
)
{
    /// <summary>The same in every run and on every machine, unlike a text's own hash.</summary>
    public static int GetDeterministicHashCode(string text)
    {
        Span<int> lanes = [0x15051505, 0x15051505];
        for (var i = 0; i < text.Length; i++)
            lanes[i % 2] = (lanes[i % 2] * 33) ^ text[i];
        return lanes[0] + lanes[1] * 0x5D588B65;
    }

    /// <summary>Changes with any entry, so that a tier stored from an older database is looked up again.</summary>
    public int Stamp =>
        GetDeterministicHashCode(
            string.Join(
                '\n',
                [
                    .. Models.Select(model =>
                        FormattableString.Invariant($"{model.NameHash} {model.Tier} {model.Chip?.Name}")
                    ),
                    .. Gpus.Select(gpu => FormattableString.Invariant($"{gpu.Name} {gpu.Tier} {gpu.DeviceCount}")),
                    $"{IgnoreDetectionByGPU}",
                ]
            )
        );

    public static string ClenupGPUName(string name) =>
        name.Replace("(tm) ", "").Replace(" rogue ", " ").Replace("samsung ", "");

    public (string? Tier, DetectionType Detection) Find(string deviceModel, string graphicsDeviceName)
    {
        var hash = GetDeterministicHashCode(deviceModel.ToLowerInvariant());
        var chip = ClenupGPUName(graphicsDeviceName.ToLowerInvariant());
        var models = Models.Where(model => model.NameHash == hash).ToList();
        if (models is [var only])
            return (only.Tier, DetectionType.DetectedByModel);
        if (models is [var first, ..] && deviceModel is not "")
            return (
                models.Select(model => model.Chip).FirstOrDefault(IsThisChip)?.Tier ?? first.Tier,
                DetectionType.DetectedByModelAndGpu
            );

        var commonest =
            IgnoreDetectionByGPU || graphicsDeviceName is ""
                ? null
                : Gpus.Where(IsThisChip).MaxBy(gpu => gpu.DeviceCount);
        return (commonest?.Tier, commonest is null ? DetectionType.CanNotDetect : DetectionType.DetectedByGpu);

        bool IsThisChip(Gpu? gpu) => gpu?.Name.Contains(chip, StringComparison.Ordinal) ?? false;
    }

    /// <summary>A machine, by the hash of its lower-case model name.</summary>
    public sealed record Model(int NameHash, string? Tier, Gpu? Chip = null);

    /// <summary>A chip by its lower-case name, with how many machines carry it.</summary>
    public sealed record Gpu(string Name, string? Tier, int DeviceCount = 0);
}
