using Pellum.Engine;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>What SDL and OpenGL know about the computer.</summary>
internal static unsafe class SdlMachine
{
    public static Machine Describe(SdlWindow window) =>
        new()
        {
            MemoryMegabytes = SDL_GetSystemRAM(),
            GraphicsApi = "OpenGLCore",
            GraphicsName = ChipName(window.Device.Name),
            GraphicsVersion = window.Device.Gl.GetStringS(StringName.Version),
            GraphicsShaderLevel = 33,
            RefreshRate = window.RefreshRate,
            BatteryLevel = ReadBattery,
        };

    /// <summary>Drivers add marks, buses and versions: "Mesa Intel(R) UHD Graphics 620 (KBL GT2)".</summary>
    private static string ChipName(string renderer) =>
        renderer.Replace("(R)", "").Replace("(TM)", "").Split('(', '/')[0].Trim();

    private static float? ReadBattery()
    {
        int percent;
        SDL_GetPowerInfo(null, &percent);
        return percent < 0 ? null : percent / 100f;
    }
}
