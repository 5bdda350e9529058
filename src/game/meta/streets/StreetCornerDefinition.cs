namespace Pellum.MetaGame;

/// <summary>What one street corner is called, and how it looks and sounds.</summary>
/// <param name="Name">The name on its street sign.</param>
/// <param name="Background">The key of the template that stands behind the truck.</param>
/// <param name="Thumbnail">The key of its small picture.</param>
public sealed record StreetCornerDefinition(string Name, string Background, string Thumbnail)
{
    public string City { get; init; } = "";

    /// <summary>The tint in front of the corner's task sceneries.</summary>
    public Color FilterColor { get; init; } = Color.White;

    public LuvraEventsEnums MetaMusic { get; init; } = LuvraEventsEnums.M_Com_Music_Play;
    public LuvraEventsEnums MetaAmbience { get; init; } = LuvraEventsEnums.M_Com_Amb_Busy_Street_Play;
    public LuvraEventsEnums MetaUpgradAmbience { get; init; } = LuvraEventsEnums.M_Com_Amb_Garage_Play;
    public LuvraEventsEnums GamePlayMusic { get; init; } = LuvraEventsEnums.G_Com_Music_Play;
    public LuvraEventsEnums GamePlayWinMusic { get; init; } = LuvraEventsEnums.G_Com_Mus_Win_Play;
    public LuvraEventsEnums GamePlayLoseMusic { get; init; } = LuvraEventsEnums.G_Com_Mus_Lose_Play;
    public LuvraEventsEnums GamePlayAmbience { get; init; } = LuvraEventsEnums.G_Com_Amb_Play;

    public LuvraEventsEnums MetaMusicStop => StopOf(MetaMusic);
    public LuvraEventsEnums MetaAmbienceStop => StopOf(MetaAmbience);
    public LuvraEventsEnums MetaUpgradAmbienceStop => StopOf(MetaUpgradAmbience);
    public LuvraEventsEnums GamePlayMusicStop => StopOf(GamePlayMusic);
    public LuvraEventsEnums GamePlayWinMusicStop => StopOf(GamePlayWinMusic);
    public LuvraEventsEnums GamePlayLoseMusicStop => StopOf(GamePlayLoseMusic);
    public LuvraEventsEnums GamePlayAmbienceStop => StopOf(GamePlayAmbience);

    /// <summary>The event that stops what the given one plays.</summary>
    public static LuvraEventsEnums StopOf(LuvraEventsEnums play)
    {
        var name = play.ToString();
        return Enum.Parse<LuvraEventsEnums>($"{name[..name.LastIndexOf('_')]}_Stop");
    }
}
