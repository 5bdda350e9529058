using System.Globalization;
using Pellum.Engine;
using Pellum.Engine.UI;

namespace Pellum.App;

/// <summary>Shows the mean frame rate of the last few frames. It hides itself at first, until something activates it.</summary>
public sealed class FrameRateCounter(Label frameCounter, int granularity = 5) : Component
{
    private float seconds;
    private int frames;

    protected override void OnStart() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (frames == granularity)
        {
            frameCounter.Text = (frames / seconds).ToString("F1", CultureInfo.InvariantCulture);
            (frames, seconds) = (0, 0);
        }
        frames++;
        seconds += Time.Delta;
    }
}
