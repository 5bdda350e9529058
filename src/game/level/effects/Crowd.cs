namespace Pellum.Level;

/// <summary>Tells when so many blasts go off at once that their full shows would only add up to a white screen.</summary>
public sealed class Crowd(int room)
{
    private const float MomentSeconds = 0.12f;

    private float since = float.NegativeInfinity;
    private int count;

    /// <summary>Counts one more, and says whether the moment still has room for it.</summary>
    public bool Admits()
    {
        if (Time.Now - since > MomentSeconds)
            (since, count) = (Time.Now, 0);
        return ++count <= room;
    }
}
