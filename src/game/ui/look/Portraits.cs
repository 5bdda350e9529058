namespace Pellum.UI;

/// <summary>How a hero looks in a portrait.</summary>
public enum Mood
{
    Happy,
    Cheer,
    Sad,
}

/// <summary>Pemma and Dorvik from the waist up, peeking over the top edge of a frame or a banner.</summary>
public static class Portraits
{
    /// <summary>How far the middle of a portrait stands above the edge.</summary>
    private const float Rise = 225f;

    public static Image AddPemma(this Component parent, Mood mood, float x = 0f, float sink = 0f) =>
        parent.AddPortrait("pemma", mood, 470f, x, sink).Floating(4f, 1f);

    public static Image AddDorvik(this Component parent, Mood mood, float x = 0f, float sink = 0f) =>
        parent.AddPortrait("dorvik", mood, 510f, x, sink).Floating(4f, 1f, 3.1f);

    public static void AddHeroes(this Component parent, Mood mood, float sink = 0f)
    {
        parent.AddPemma(mood, -175f, sink);
        parent.AddDorvik(mood, 160f, sink);
    }

    private static Image AddPortrait(this Component parent, string hero, Mood mood, float size, float x, float sink) =>
        parent
            .AddIcon($"characters/portraits/{hero}-{mood.ToString().ToLowerInvariant()}", size)
            .Top(sink - Rise, x)
            .Behind();
}
