namespace Pellum.Tutorial;

/// <summary>A film that plays in the landing scene, and what it lays over the picture.</summary>
internal sealed record StreetFilm(Cinematic Cinematic, Action<Component> AddTitles)
{
    // The signals that every film may raise.
    public const string Started = "started";
    public const string Mid = "mid";
    public const string Done = "done";

    // The tracks that have the same number in every film.
    public const int SheetTrack = 8;
    public const int DorvikTrack = 9;
    public const int TitlesTrack = 10;
    public const int CaptionsTrack = 11;
}
