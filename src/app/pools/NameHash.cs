namespace Pellum.App;

/// <summary>The key of pools and asset containers: a hash of a template's name that is the same in every run.</summary>
public static class NameHash
{
    private const int Start = 5381;
    private const int Multiplier = 33;
    private const int Mixer = 1566083941;

    public static int Of(ReadOnlySpan<char> name)
    {
        Span<int> lanes = [Start, Start];
        for (var i = 0; i < name.Length && name[i] != '\0'; i++)
            lanes[i % 2] = (lanes[i % 2] * Multiplier) ^ name[i];
        return lanes[0] + lanes[1] * Mixer;
    }
}
